/*
 * Checks that a SoundBank contains each clip name held by a new game's sound manager and by its
 * Exer object. The names are read from the live objects, so a clip renamed there is looked up
 * under its new name. xUnit calls ClipsTheRulesName for the data and runs the theory once for each
 * name.
 */
using Featherweight.Desktop.Audio;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Tests.Audio;

public class GameClipNamesTests
{
    /// <summary>Every clip the rules can ask a source to play, read from a real scene's managers.</summary>
    public static TheoryData<string> ClipsTheRulesName()
    {
        var game = new Game(new GameServices
        {
            Store = new MemoryPrefStore(),
            Clock = new ManualClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(1),
        });
        var sound = game.Main.Sound;
        var names = new List<string>
        {
            sound.buttonPushSound, sound.buttonCloseSound, sound.buttonChangeSound, sound.buttonAlbaSound,
            sound.buttonExerTouchSound, sound.buttonGetDumbbellSound, sound.eatSound, sound.buttonAdsPushSound,
            game.Main.Exer.exerGo,
        };
        names.AddRange(sound.mainSound);
        names.AddRange(sound.exerSound);
        return new TheoryData<string>(names);
    }

    /// <summary>
    /// The clip name doubles as the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClipsTheRulesName))]
    public void Every_clip_the_rules_play_is_synthesised(string clip) => Assert.True(new SoundBank().Contains(clip), clip);
}
