using System.Collections.Immutable;

namespace Orvane.Game.Meta.LevelPass;

/// <summary>The keys under which saves hold the passes. Analytics take a pass's number from the key's end.</summary>
public static class LevelPassKeys
{
    public const string Pass1 = "level_pass_1";
    public const string LevelPass2 = "level_pass_2";
    public const string LevelPass3 = "level_pass_3";
    public const string LevelPass4 = "level_pass_4";
    public const string LevelPass5 = "level_pass_5";

    public static readonly ImmutableArray<string> All = [Pass1, LevelPass2, LevelPass3, LevelPass4, LevelPass5];
}
