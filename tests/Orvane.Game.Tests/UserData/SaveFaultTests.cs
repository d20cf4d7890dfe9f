/*
 * Breaks the file operations of a short play session one at a time and checks that the next start
 * still finds a good save. A healthy run first lists its operations through the rig's FaultyFiles,
 * then the session is replayed from a fresh rig for each operation and each way of failing. Play
 * reports which saves finished and which were tried, and the gems found afterwards must lie
 * between the two. A second test feeds cut and altered bytes to the start, with a good backup
 * beside them.
 */
using CsCheck;
using Orvane.Game.UserData;
using static Orvane.Game.Tests.UserData.SaveRig;

namespace Orvane.Game.Tests.UserData;

public sealed class SaveFaultTests
{
    private const int Older = 1;
    /// <summary>
    /// Newest must stay above Older: Play tells by this threshold whether the run went on from the
    /// newest save or an older one.
    /// </summary>
    private const int Newest = 2;

    /// <summary>
    /// MessagePack leaves 0xc1 unused, so no save can be read from these bytes.
    /// </summary>
    private static readonly byte[] Garbage = [0xc1, 0xc1];

    public enum Failure
    {
        Once,
        EveryTime,
        EverythingFromThenOn,
    }

    [Theory]
    [InlineData("main", "backup")]
    [InlineData("main", "damaged temp")]
    [InlineData("temp", "backup")]
    [InlineData("temp", "damaged main")]
    [InlineData("only backup", "damaged main")]
    public void Whichever_file_operation_fails_the_next_start_finds_the_last_save(string newest, string other)
    {
        // Arrange puts its files straight on the disk, past the fault layer, so the list holds
        // only what the session itself does.
        var healthy = Arrange(newest, other);
        Play(healthy);
        var operations = healthy.Faults.Operations;
        // Without a backup write in the healthy run, the loops below would pass without having
        // tested one.
        Assert.Contains($"Move {Backup}.new", operations);

        foreach (var failure in Enum.GetValues<Failure>())
        foreach (var (failing, name) in operations.Index())
        {
            var rig = Arrange(newest, other);
            // With failing = 3, Once breaks operation 3 alone, EveryTime also breaks later
            // operations of the same name, and EverythingFromThenOn breaks 3, 4, 5 and so on.
            rig.Faults.Fails = (index, operation) =>
                index == failing
                || (
                    index > failing
                    && (failure == Failure.EverythingFromThenOn || (failure == Failure.EveryTime && operation == name))
                );
            var hadBackup = rig.Disk.Exists(Backup);

            var (completed, attempted) = Play(rig);
            var played = rig.Gems;

            rig.Faults.Fails = (_, _) => false;
            var what = $"{name} (#{failing}) failing {failure}";
            // A backup that was there before must still be there and readable, unless it was moved
            // aside as unreadable. One that first appeared during the session is checked too.
            if ((hadBackup && !KeptAside(rig).Contains(Backup + SaveFiles.UnreadableSuffix)) || rig.Disk.Exists(Backup))
                Assert.True(rig.GemsIn(Backup) is Older or Newest, $"{what} spoiled the backup");

            // A newest save that could not be read is kept whole beside the others, and the run went on from an
            // older one, whose progress the next start finds.
            if (KeptAside(rig).Any(file => rig.TryGemsIn(file) == Newest))
                Assert.True(rig.Launch().Gems == played, $"{what} lost the session's {played} gems");
            else
                Assert.True(
                    rig.Launch().Gems >= completed && rig.Gems <= attempted,
                    $"{what} left {rig.Gems} gems of {completed}"
                );
        }
    }

    [Fact]
    public void Truncated_or_mutated_bytes_never_stop_the_start()
    {
        var good = SaveWith(Newest);
        var backup = SaveWith(Older);
        // Cuts at 0, 5, 10 and so on, up to the last step short of the full length; each must fall
        // back to the backup's gems.
        for (var length = 0; length < good.Length; length += 5)
            Assert.Equal(Older, new SaveRig().Put(Main, good[..length]).Put(Backup, backup).Launch().Gems);

        Gen.Select(Gen.Int[0, good.Length - 1], Gen.Byte)
            .Array[1, 6]
            .Sample(
                mutations =>
                {
                    var bytes = good.ToArray();
                    foreach (var (index, value) in mutations)
                        bytes[index] = value;

                    var rig = new SaveRig().Put(Main, bytes).Put(Backup, backup).Launch();

                    // Whichever save was loaded, main must be readable after the start and hold
                    // the same gems as the running game.
                    Assert.Equal(rig.Gems, rig.GemsIn(Main));
                    Assert.DoesNotContain(rig.Errors, error => error.Contains("Error saving"));
                },
                iter: 1000,
                threads: 1
            );
    }

    private static IEnumerable<string> KeptAside(SaveRig rig) =>
        new[] { Main, Temp, Backup }.Select(file => file + SaveFiles.UnreadableSuffix).Where(rig.Disk.Exists);

    private static SaveRig Arrange(string newest, string other)
    {
        var rig = new SaveRig().Put(
            newest == "main" ? Main
                : newest == "temp" ? Temp
                : Backup,
            SaveWith(Newest)
        );
        return other == "backup"
            ? rig.Put(Backup, SaveWith(Older))
            : rig.Put(other == "damaged main" ? Main : Temp, Garbage);
    }

    /// <summary>Launches, then saves on demand, by the timer and on demand again, with one more gem each time.</summary>
    private static (int Completed, int Attempted) Play(SaveRig rig)
    {
        // Both counts start at the arranged newest save. If the three saves succeed the result is
        // (5, 5); if only the last fails it is (4, 5).
        var (completed, attempted) = (Newest, Newest);
        rig.Launch();
        foreach (
            var save in new Action[]
            {
                () => rig.Service.ForceSave(),
                rig.RunToNextAutosave,
                () => rig.Service.ForceSave(),
            }
        )
        {
            // Counting on from what was loaded shows when an older or blank game is saved over the newest.
            rig.Gems += rig.Gems >= Newest ? 1 : 0;
            attempted++;
            // Errors reads the whole log, so an earlier failure left in it would make this save
            // look failed too.
            rig.Log.Clear();
            save();
            if (!rig.Errors.Any())
                completed = attempted;
        }
        return (completed, attempted);
    }
}
