using Orvane.Engine.Islands;
using Orvane.Engine.Scenes;
using Orvane.Game.Meta.Vip.Locations;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Tests.World;

/// <summary>Every bridge of the world, crossed both ways with the keys as a player would, from beside its foot.</summary>
public sealed class BridgeFootTests : WorldTest
{
    /// <summary>How far in front of a bridge's end the hero starts.</summary>
    private const float Before = 4;

    /// <summary>How far on to its bridge a gate's or a door's barrier reaches.</summary>
    private const float BarrierDepth = 3.7f;

    /// <summary>The ground around a bridge's end from which the keys are held: before it, on to it and to either side.</summary>
    private const float GridBefore = 8;

    private const float GridOnto = 2;
    private const float GridBeside = 6;
    private const float GridStep = 1;

    /// <summary>A hero this far on to the deck, between its railings, has crossed the bridge's foot.</summary>
    private const float OnDeck = GridOnto + 1;

    /// <summary>How long the keys are held, and how long a hero that keeps within a small reach has stood still.</summary>
    private const float HoldSeconds = 6;

    private const float StillSeconds = 0.5f;
    private const float StillReach = 0.2f;

    /// <summary>The least share of its walk in the second half of a hold by which a hero that walks on gets anywhere.</summary>
    private const float PaceShare = 0.3f;

    /// <summary>
    /// How far to either side a shore that a hero is pressed into runs straight and square across its way, for it to
    /// hold the hero rightly: there is no gap there that the keys could mean.
    /// </summary>
    private const float ShoreReach = 3;

    private const float ShoreStep = 0.25f;
    private const float ShoreDepth = 0.15f;

    /// <summary>
    /// How far past the edge of the walkable ground an island's outline ends at a shore: a little more than the strip
    /// along the water's edge on which nobody stands. A wing, a pillar or a rock stands on the island, and this far past
    /// its edge there is still land.
    /// </summary>
    private const float SeaBeyond = 1;

    // Where the camera rests, seen from the hero.
    private Vector3? cameraOffset;

    /// <summary>The keys and pairs of keys, as they point on the screen.</summary>
    private static readonly Vector2[] EightKeys =
    [
        .. Enumerable
            .Range(0, 8)
            .Select(i => new Vector2(
                MathF.Round(MathF.Cos(i * MathF.PI / 4)),
                MathF.Round(MathF.Sin(i * MathF.PI / 4))
            )),
    ];

    /// <summary>Across the deck, its railings and a gate's pillars.</summary>
    private static readonly float[] Beside = [-4.5f, -3, -1.5f, 0, 1.5f, 3, 4.5f];

    [Fact]
    public void The_hero_held_toward_a_bridge_from_anywhere_before_its_foot_walks_over_it()
    {
        OpenEveryBarrier();
        // A VIP islet turns back whoever is not of its level.
        var bridges = Scene
            .FindAll<Bridge>()
            .Where(bridge => bridge.Object.FindAbove<VipLocationProvider>() is null)
            .ToList();
        Assert.True(bridges.Count >= 10, $"Only {bridges.Count} bridges were found.");

        var stops = new List<string>();
        foreach (var bridge in bridges)
        foreach (var (from, to) in new[] { (bridge.Start, bridge.End), (bridge.End, bridge.Start) })
        foreach (var beside in Beside)
        {
            var axis = (to - from).Normalized;
            var across = new Vector2(-axis.Y, axis.X);
            Game.Get<EnemiesModel>().Spawners.ForEach(spawner => Game.KillAll(spawner));
            Game.WaitUntil(() => Player.CanMove, 30);
            PutHero((from - axis * Before + across * beside).OnGround());
            // Along a bridge that lies as two keys point, a player holds them; else he aims for its mouth, then beyond.
            var isAlongKeys = Vector2.Dot(NearestKeys(-axis), -axis) > MathF.Cos(1 * Scalar.DegToRad);
            if (
                isAlongKeys
                    ? !Crosses(to + axis, axis, keepKeys: true)
                    : !Crosses(from + axis * 2, axis) || !Crosses(to + axis, axis)
            )
            {
                var stop = Game.Hero.Transform.Position.XZ - from;
                stops.Add(
                    $"{bridge.Object.Parent?.Name} from {(from == bridge.Start ? "its start" : "its end")}, {beside} beside: stopped {Vector2.Dot(stop, axis):0.0} along and {Vector2.Dot(stop, across):0.0} across{(Player.CanMove ? "" : ", held still")}"
                );
            }
        }
        Assert.True(stops.Count == 0, string.Join('\n', stops));
    }

    [Fact]
    public void Held_along_a_bridge_from_anywhere_before_either_end_the_hero_neither_parks_nor_paces_and_the_nearest_key_crosses()
    {
        OpenEveryBarrier();
        // A fall would put the hero back at the fire, which is no way over a bridge.
        MakeImmortal(Game.Hero);
        var bridges = Scene.FindAll<Bridge>();
        Assert.True(bridges.Count >= 12, $"Only {bridges.Count} bridges were found.");

        var (faults, tries) = (new List<(string Kind, string Line)>(), 0);
        foreach (var bridge in bridges)
        foreach (var (foot, to) in new[] { (bridge.Start, bridge.End), (bridge.End, bridge.Start) })
        {
            var axis = (to - foot).Normalized;
            var across = new Vector2(-axis.Y, axis.X);
            var name = $"{bridge.Object.Parent?.Name} {(foot == bridge.Start ? "start" : "end")}";
            foreach (var (spot, along, beside) in GroundBefore(foot, axis))
            {
                var keysAlong = KeysAlong(axis).ToList();
                // Of two that lie as near to the bridge's line, either is the nearest.
                var nearestAim = keysAlong.Max(keys => Vector2.Dot(-keys.Normalized, axis));
                foreach (var keys in keysAlong)
                {
                    tries++;
                    var isNearest = Vector2.Dot(-keys.Normalized, axis) > nearestAim - 1e-3f;
                    var hold = Hold(spot, keys, foot, axis, bridge.Width / 2);
                    var kind = hold switch
                    {
                        { Outcome: HoldOutcome.Parked } => "parked",
                        { Outcome: HoldOutcome.Paced } => "paced",
                        { Outcome: HoldOutcome.Warped } => "warped",
                        { Outcome: HoldOutcome.Crossed } => null,
                        _ when isNearest => "short",
                        _ => null,
                    };
                    if (kind is not null)
                        faults.Add(
                            (
                                kind,
                                $"{name}, {along} along and {beside} beside, {KeysOf(keys)}{(isNearest ? " (nearest)" : "")}: {kind} at {hold.At.X:0.00} along and {hold.At.Y:0.00} beside"
                            )
                        );
                }
            }
        }
        Assert.True(tries > 4000, $"Only {tries} spots and keys were tried.");
        var kinds = string.Join(", ", faults.GroupBy(fault => fault.Kind).Select(kind => $"{kind.Count()} {kind.Key}"));
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} of {tries} ({kinds}):\n{string.Join('\n', faults.Select(fault => fault.Line))}"
        );
    }

    [Fact]
    public void Held_up_and_left_from_the_fire_the_hero_follows_the_shore_on_to_the_arena_bridge()
    {
        Game.Step();
        MakeImmortal(Game.Hero);
        var bridge = Game.Find("CrystalArena/Bridge").Get<Bridge>();
        var axis = (bridge.End - bridge.Start).Normalized;
        InputFeed.KeyDown(Key.W);
        InputFeed.KeyDown(Key.A);
        Game.WaitUntil(() => Vector2.Dot(Game.Hero.Transform.Position.XZ - bridge.Start, axis) > 6, 60);
    }

    [Fact]
    public void Held_up_and_right_from_the_fire_the_hero_follows_the_shore_and_the_gate_on_to_the_first_bridge()
    {
        // The first gate's bridge runs as these keys point, and the fire lies well to one side of it.
        Game.Step();
        MakeImmortal(Game.Hero);
        FirstGate.Open();
        var bridge = Game.Find("GateToIsland2/Bridge").Get<Bridge>();
        var axis = (bridge.End - bridge.Start).Normalized;
        InputFeed.KeyDown(Key.W);
        InputFeed.KeyDown(Key.D);
        Game.WaitUntil(() => Vector2.Dot(Game.Hero.Transform.Position.XZ - bridge.Start, axis) > 6, 30);
    }

    [Fact]
    public void A_shut_gate_or_a_vip_door_bars_the_hero_held_toward_its_bridge_from_anywhere_before_it()
    {
        // A new game: every gate is shut, and the hero is of no VIP level.
        Game.Step();
        MakeImmortal(Game.Hero);
        var barred = Scene
            .FindAll<NavObstacle>()
            .Where(obstacle => obstacle is { Object.Name: "Barrier", Enabled: true })
            .Select(barrier => BridgeOf(barrier.Object))
            .OfType<Bridge>()
            .Distinct()
            .ToList();
        Assert.True(barred.Count >= 10, $"Only {barred.Count} barred bridges were found.");

        var bosses = Game.Get<EnemiesModel>().Spawners.Where(spawner => spawner.Config.PortalGemReward > 0).ToList();
        var (passed, tries) = (new List<string>(), 0);
        foreach (var bridge in barred)
        {
            var axis = (bridge.End - bridge.Start).Normalized;
            var across = new Vector2(-axis.Y, axis.X);
            var stillFrames = (int)MathF.Ceiling(StillSeconds / Clock.Delta);
            for (var along = -GridBefore; along <= 0; along += GridStep)
            for (var beside = -GridBeside; beside <= GridBeside; beside += GridStep)
            {
                var spot = (bridge.Start + axis * along + across * beside).OnGround();
                if (!Nav.TrySnap(spot, 0.01f, out _))
                    continue;
                foreach (var keys in KeysAlong(axis))
                {
                    tries++;
                    foreach (var spawner in Game.Get<EnemiesModel>().Spawners.Except(bosses))
                        Game.KillAll(spawner);
                    PutHero(spot);
                    var (furthest, trail) = (float.MinValue, new List<Vector2>());
                    Hold(Vector2.Zero, keys);
                    for (var time = 0f; time < HoldSeconds; time += Clock.Delta)
                    {
                        Game.Step();
                        trail.Add(Game.Hero.Transform.Position.XZ);
                        furthest = Math.Max(furthest, Vector2.Dot(trail[^1] - bridge.Start, axis));
                        // The hero fights by itself, and a boss's fall would open a gate.
                        bosses.Where(boss => boss.AnyoneAlive).ToList().ForEach(boss => MakeImmortal(boss.FirstUnit));
                        if (
                            furthest > BarrierDepth
                            || trail.Count > stillFrames
                                && trail[^stillFrames..]
                                    .All(p => Vector2.Distance(p, trail[^(stillFrames + 1)]) < StillReach)
                        )
                            break;
                    }
                    Hold(keys, Vector2.Zero);
                    Game.Step();
                    if (furthest > BarrierDepth)
                        passed.Add(
                            $"{bridge.Object.Parent?.Name}, {along} along and {beside} beside, {KeysOf(keys)}: got {furthest:0.0} past the gate"
                        );
                }
            }
        }
        Assert.True(tries > 1000, $"Only {tries} spots and keys were tried.");
        Assert.True(passed.Count == 0, $"{passed.Count} of {tries}:\n{string.Join('\n', passed)}");
    }

    /// <summary>
    /// Holds the keys that point nearest to the goal, as seen on the screen, until the hero passes it. As a player's
    /// hand would, it keeps to them until the goal lies well off their way, or for good.
    /// </summary>
    private bool Crosses(Vector2 goal, Vector2 axis, bool keepKeys = false, Action? each = null)
    {
        var speed = (float)Game.Hero.GetStatSpecificValue(StatType.MovementSpeed);
        var deadline = Clock.Time + 3 * Vector2.Distance(Game.Hero.Transform.Position.XZ, goal) / speed + 2;
        var keys = Vector2.Zero;
        try
        {
            while (Vector2.Dot(Game.Hero.Transform.Position.XZ - goal, axis) < 0)
            {
                if (Clock.Time > deadline)
                    return false;

                // The camera looks towards -z, which turns the world half round on the screen.
                var screen = keepKeys ? -axis : (Game.Hero.Transform.Position.XZ - goal).Normalized;
                if (keys == Vector2.Zero || (!keepKeys && Vector2.Dot(keys, screen) < MathF.Cos(35 * Scalar.DegToRad)))
                    keys = Hold(keys, NearestKeys(screen));
                Game.Step();
                each?.Invoke();
            }
            return true;
        }
        finally
        {
            Hold(keys, Vector2.Zero);
            Game.Step();
        }
    }

    private enum HoldOutcome
    {
        Crossed,
        Parked,
        Paced,
        Warped,
        Walking,
    }

    /// <summary>
    /// The spots of the ground before a bridge's end, on to it and to either side, on which the hero can stand and
    /// from which it can walk on to the deck.
    /// </summary>
    private static IEnumerable<(Vector3 Spot, float Along, float Beside)> GroundBefore(Vector2 foot, Vector2 axis)
    {
        var across = new Vector2(-axis.Y, axis.X);
        var deck = (foot + axis * (OnDeck + 1)).OnGround();
        for (var along = -GridBefore; along <= GridOnto; along += GridStep)
        for (var beside = -GridBeside; beside <= GridBeside; beside += GridStep)
        {
            var spot = (foot + axis * along + across * beside).OnGround();
            if (Nav.TrySnap(spot, 0.01f, out _) && Nav.IsReachable(spot, deck))
                yield return (spot, along, beside);
        }
    }

    /// <summary>
    /// Holds the keys from a spot without correcting, and tells how it ended and where, in the bridge's own terms: on the
    /// deck, standing still short of it (except pressed squarely into a plain straight shore), pacing to and fro, or
    /// still walking when the time was up.
    /// </summary>
    private (HoldOutcome Outcome, Vector2 At) Hold(
        Vector3 spot,
        Vector2 keys,
        Vector2 foot,
        Vector2 axis,
        float halfWidth
    )
    {
        var across = new Vector2(-axis.Y, axis.X);
        Game.Get<EnemiesModel>().Spawners.ForEach(spawner => Game.KillAll(spawner));
        Game.WaitUntil(() => Player.CanMove, 30);
        PutHero(spot);
        var trail = new List<Vector2> { Game.Hero.Transform.Position.XZ };
        var stillFrames = (int)MathF.Ceiling(StillSeconds / Clock.Delta);
        Vector2 Local(Vector2 at) => new(Vector2.Dot(at - foot, axis), Vector2.Dot(at - foot, across));
        Hold(Vector2.Zero, keys);
        try
        {
            for (var time = 0f; time < HoldSeconds; time += Clock.Delta)
            {
                Game.Step();
                var at = Game.Hero.Transform.Position.XZ;
                trail.Add(at);
                var (along, beside) = (Local(at).X, Local(at).Y);
                if (along > OnDeck && MathF.Abs(beside) < halfWidth)
                    return (HoldOutcome.Crossed, Local(at));
                // A VIP islet turns back whoever is not of its level only further on, past this much of the deck; a
                // jump before that is no walk.
                if (Vector2.Distance(trail[^1], trail[^2]) > 1)
                    return (HoldOutcome.Warped, Local(trail[^2]));
                if (
                    trail.Count > stillFrames
                    && trail[^stillFrames..].All(p => Vector2.Distance(p, trail[^(stillFrames + 1)]) < StillReach)
                )
                    return (IsPressedIntoStraightShore(at, keys) ? HoldOutcome.Walking : HoldOutcome.Parked, Local(at));
            }
        }
        finally
        {
            Hold(keys, Vector2.Zero);
            Game.Step();
        }
        // To and fro at any time of the hold, as a hero that turns back once and walks on would be late in it.
        var stretch = trail.Count - trail.Count / 2;
        var step = (int)MathF.Ceiling(StillSeconds / Clock.Delta);
        var isPacing = Enumerable
            .Range(0, (trail.Count - stretch) / step + 1)
            .Select(i => trail.GetRange(trail.Count - stretch - i * step, stretch))
            .Any(part =>
                part.Zip(part.Skip(1), Vector2.Distance).Sum() is var walked
                && walked > 1
                && Vector2.Distance(part[0], part[^1]) < walked * PaceShare
            );
        return (isPacing ? HoldOutcome.Paced : HoldOutcome.Walking, Local(trail[^1]));
    }

    /// <summary>
    /// Whether the hero stands against a shore that runs straight and square across the way the keys point, with ground
    /// along it on either side and water beyond it all the way: a wall without a gap within reach. A wing's, a pillar's
    /// or a rock's front is no shore, however straight: the island goes on behind it.
    /// </summary>
    private static bool IsPressedIntoStraightShore(Vector2 at, Vector2 keys)
    {
        var outlines = Scene.FindAll<Island>().Select(island => island.Layout.Outline).ToList();
        // The camera looks towards -z, which turns the world half round on the screen.
        var ahead = -keys.Normalized;
        var aside = new Vector2(-ahead.Y, ahead.X);
        for (var offset = -ShoreReach; offset <= ShoreReach; offset += ShoreStep)
        {
            var point = at + aside * offset;
            if (
                !Nav.TrySnap((point - ahead * ShoreDepth).OnGround(), 0.01f, out _)
                || Nav.TrySnap((point + ahead * ShoreDepth).OnGround(), 0.01f, out _)
                || outlines.Any(outline => Curves.Depth(outline, point + ahead * SeaBeyond) > 0)
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Puts the hero somewhere and the camera where it would have come to rest behind it, as it stands behind a player
    /// who is about to press a key, so that the keys point as they look on the screen.
    /// </summary>
    private void PutHero(Vector3 spot)
    {
        var camera = Camera.Main!.Transform;
        if (cameraOffset is null)
        {
            // At rest behind the hero where the game began, once it has shown what it shows first.
            var last = camera.Position;
            Game.WaitUntil(() => Player.CanMove && !Rig.IsShowingGate, 60)
                .Step()
                .WaitUntil(
                    () => Vector3.Distance(last, last = camera.Position) < 1e-4f,
                    30,
                    "the camera to come to rest"
                );
            cameraOffset = camera.Position - Game.Hero.Transform.Position;
        }
        // Coming to another island, the camera may first show what lies there.
        Game.Teleport(spot).WaitUntil(() => Player.CanMove && !Rig.IsShowingGate, 60);
        camera.Position = Game.Hero.Transform.Position + cameraOffset.Value;
    }

    // Every gate and door stands open, and nobody is about to fight.
    private void OpenEveryBarrier()
    {
        Game.Step();
        foreach (var barrier in Scene.FindAll<NavObstacle>().Where(obstacle => obstacle.Object.Name == "Barrier"))
            barrier.Enabled = false;
    }

    // The camera looks towards -z, which turns the world half round on the screen.
    private static IEnumerable<Vector2> KeysAlong(Vector2 axis) =>
        EightKeys.Where(keys => Vector2.Dot(-keys.Normalized, axis) >= MathF.Cos(45.5f * Scalar.DegToRad));

    private static string KeysOf(Vector2 keys) =>
        (
            keys.Y > 0 ? "W"
            : keys.Y < 0 ? "S"
            : ""
        )
        + (
            keys.X > 0 ? "D"
            : keys.X < 0 ? "A"
            : ""
        );

    // The bridge on which a gate or a door stands, beside the barrier or its door.
    private static Bridge? BridgeOf(SceneObject barrier)
    {
        for (var owner = barrier.Parent; owner is not null; owner = owner.Parent)
        {
            if (owner.Children.Select(child => child.Find<Bridge>()).OfType<Bridge>().FirstOrDefault() is { } bridge)
                return bridge;
        }
        return null;
    }

    private static Vector2 NearestKeys(Vector2 screen)
    {
        var eighth = MathF.Round(MathF.Atan2(screen.Y, screen.X) / (MathF.PI / 4)) * (MathF.PI / 4);
        return new(MathF.Cos(eighth), MathF.Sin(eighth));
    }

    /// <summary>Lets go of the keys of one direction and presses those of another.</summary>
    private static Vector2 Hold(Vector2 from, Vector2 to)
    {
        foreach (var (key, x, y) in new[] { (Key.D, 1, 0), (Key.A, -1, 0), (Key.W, 0, 1), (Key.S, 0, -1) })
        {
            var (was, isNow) = (IsOf(from, x, y), IsOf(to, x, y));
            if (was && !isNow)
                InputFeed.KeyUp(key);
            else if (isNow && !was)
                InputFeed.KeyDown(key);
        }
        return to;
    }

    private static bool IsOf(Vector2 keys, int x, int y) => Vector2.Dot(keys, new(x, y)) > 0.5f;
}
