/*
 * Names the entries of the save store, so that the code that writes a value and the code that
 * reads it use the same text. DataManager's setters take single values by constant and per-item
 * values from the lists that Numbered builds when the class is initialised. Changing a key's text
 * cuts existing saves off from the value stored under the old one.
 */
using System.Collections.Immutable;

namespace Featherweight.State;

/// <summary>Every key of the save. Per-item keys are a prefix followed by the item number.</summary>
public static class SaveKeys
{
    public const string Marker = "Test_1118_4";
    public const string Language = "PlayerLanguage";
    public const string Gold = "PlayerGold";
    public const string Health = "PlayerHealth";
    public const string Charm = "PlayerCharm";
    public const string Dumbbell = "PlayerDumbbell";
    public const string Weight = "PlayerWeight";
    public const string Kcal = "PlayerKcal";
    public const string MomLevel = "PlayerMomLevel";
    public const string BodyState = "PlayerBodyState";
    public const string AlbaLevel = "PlayerAlbaLevel";
    public const string MealLevel = "PlayerMealLevel";
    public const string ExerLevel = "PlayerExerLevel";
    public const string FriendLevel = "PlayerFriendLevel";
    public const string MissionLevel = "PlayerMissionLevel";
    public const string CheckTime = "CheckTime";
    public const string SaveTime = "SaveTime";
    public const string TutoText = "PlayerTutoText";
    public const string ReviewUser = "ReviewUser";
    public const string MuscleBody = "PlayerMuscleBody";
    public const string SexyBody = "PlayerSexyBody";
    /// <summary>
    /// The underscore belongs to the key, as the item number is appended directly: item 3 gives
    /// "WearFashionItem_3".
    /// </summary>
    public const string WearFashion = "WearFashionItem_";
    public const string OwnFashion = "OwnFashionItem_";
    public const string WearHair = "WearHairItem_";
    public const string OwnHair = "OwnHairItem_";
    public const string FriendStory = "ShowFriendStory";
    public const string BackMute = "BackSoundMute";
    public const string SfxMute = "SfxSoundMute";

    // Per-item keys are built once, so that a setter in a tap path does not format a string.
    public static readonly ImmutableArray<string> AlbaLevels = Numbered(AlbaLevel, 10);
    public static readonly ImmutableArray<string> MealLevels = Numbered(MealLevel, 8);
    /// <summary>
    /// Twenty is the number of exercises, not their top level, which is LevelLimits.Exercise. Each
    /// list's length bounds the num its setter accepts, here 0 to 19; an index past the end throws.
    /// </summary>
    public static readonly ImmutableArray<string> ExerLevels = Numbered(ExerLevel, 20);
    public static readonly ImmutableArray<string> FriendLevels = Numbered(FriendLevel, 5);
    public static readonly ImmutableArray<string> MissionLevels = Numbered(MissionLevel, 5);

    /// <summary>
    /// Numbers run from 0 to count - 1 with no padding, so a count of 10 ends in "9"; a count of 0
    /// gives an empty list.
    /// </summary>
    public static ImmutableArray<string> Numbered(string prefix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++)
        {
            keys[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return [.. keys];
    }
}
