/*
 * Runs the content check on content with a few lines changed and compares the problems it reports
 * with the exact text expected. Both tests go through the private Check, which hands pairs of file
 * and text change to ContentEdits.Check and turns each problem into one string. The lists are
 * compared whole, so an extra problem fails a test just as a missing one does.
 */
namespace Orvane.Game.Tests.World;

/// <summary>The content check over the game's own content, with a gate and two reward screens changed for the worse.</summary>
public sealed class GateBarrierContentTests
{
    [Fact]
    public void The_check_wants_a_shut_gate_to_bar_its_bridge_and_an_open_one_to_lead_on()
    {
        // Must match the file to the space and line end: Replace changes nothing when it finds no
        // match, and the expected problem would then be missing. The children added after it
        // become a sibling key of components.
        const string Gate = "    components: { Gate: { nextLocationNumber: 2 } }\n";
        var narrow = Check(
            (
                "world/island_01/island.yaml",
                text =>
                    text.Replace(
                        Gate,
                        Gate + "    children: { Barrier: { components: { NavObstacle: { size: 1 } } } }\n"
                    )
            )
        );
        // A pillar on its own, which an open gate leaves standing, across the middle of the deck.
        var blocked = Check(
            (
                "world/island_01/island.yaml",
                text =>
                    text.Replace(
                        Gate,
                        Gate
                            + "    children: { PillarLeft: { position: [0, 0, 11], components: { NavObstacle: { size: [8, 1] } } } }\n"
                    )
            )
        );

        Assert.Equal(
            [
                "world/island_01/island.yaml: GateToIsland2 can be walked round: its entry trigger can be reached while it is shut.",
            ],
            narrow
        );
        Assert.Equal(
            [
                "world/island_01/island.yaml: GateToIsland2 leads nowhere: its entry trigger cannot be reached once it opens.",
            ],
            blocked
        );
    }

    [Fact]
    public void The_check_wants_rewards_outside_the_parts_that_hide_for_them()
    {
        // Each change names another part as the container to hide, one that the check counts as
        // holding the rewards.
        var problems = Check(
            ("ui/level_pass/stage.yaml", text => text.Replace("rewardsContainer: Kills", "rewardsContainer: Plate")),
            ("ui/events/start.yaml", text => text.Replace("rewardsContainer: Mystery", "rewardsContainer: Rewards"))
        );

        // Sorted by ordinal, so the order in which files are checked does not matter: "ui/events"
        // comes before "ui/level_pass".
        Assert.Equal(
            [
                "ui/events/start.yaml: The prizes ('rewardsContent') must lie outside 'rewardsContainer', which is hidden while they show.",
                "ui/level_pass/stage.yaml: The reward cells and their buttons must lie outside 'rewardsContainer'.",
            ],
            problems.Order(StringComparer.Ordinal)
        );
    }

    // Without line numbers, which move whenever the files grow.
    private static List<string> Check(params (string File, Func<string, string> Change)[] changes) =>
        [.. ContentEdits.Check(changes).Select(problem => $"{problem.Location.File}: {problem.Message}")];
}
