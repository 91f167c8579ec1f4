/*
 * Checks that the workout scene and the exercise art agree on art keys, parameter names and speed.
 * One test builds the scene, looks up the keys of the gym, the list icons and the character
 * templates in the default registry, and gathers the misses so that one run reports them together.
 * The other starts an exercise with the body its table row gives and asks the art which exercise
 * and speed the spawned animator shows.
 */
using Featherweight.Desktop.Art;
using Featherweight.Exercise;
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>The workout scene as the game builds it: every picture it names is drawn, and its characters say what to perform.</summary>
public sealed class ExerciseSceneArtTests
{
    private static readonly ArtRegistry Registry = ArtRegistry.CreateDefault();

    [Fact]
    public void The_gym_the_list_icons_and_every_character_template_have_their_pictures()
    {
        var t = WorkoutPlayers.Player();
        var missing = new List<string>();
        void Check(Element? e, string name)
        {
            // A missing element, a null or empty key and an unregistered key all count as a miss.
            // The pattern sets key only when it matches, so Knows never gets a null.
            if (e?.ArtKey is not { Length: > 0 } key || !Registry.Knows(key))
            {
                missing.Add($"{name} ({e?.ArtKey ?? "no element"})");
            }
        }

        Check(t.Scene.Find("ExerManager.exerBackGround"), "gym");
        for (int n = 0; n < ExerTable.ExerCount; n++)
        {
            Check(t.Scene.Find($"ExerciseTabLayout.row[{n}].icon"), $"icon of exercise {n}");
        }
        var holder = new Element("holder", new Rect(0, 0, 10, 10));
        // Exercises can share a template, so Distinct spawns each character once.
        foreach (var template in ExerMotions.Template.Distinct())
        {
            var character = t.Scene.Spawn(template, holder);
            Check(character, template);
            // The art finds the exercise by the parameter names, so the template must carry them.
            var animator = Assert.IsAssignableFrom<Animator>(character);
            foreach (int n in ExerciseFigureArt.ExercisesOf(template))
            {
                Assert.True(animator.Floats.ContainsKey(ExerMotions.Parameter[n]), $"{template} has no parameter {ExerMotions.Parameter[n]}");
            }
        }
        Assert.True(missing.Count == 0, "no picture for: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Each body state covers four exercises in a row, so the state is the exercise number divided
    /// by four: exercise 13 goes with state 3.
    /// </summary>
    public static TheoryData<int, int, int> Bodies => new()
    {
        // exercise, weight, body state
        { 0, 99, 0 }, { 1, 99, 0 }, { 2, 99, 0 }, { 3, 99, 0 },
        { 4, 80, 1 }, { 5, 80, 1 }, { 6, 80, 1 }, { 7, 80, 1 },
        { 8, 60, 2 }, { 9, 60, 2 }, { 10, 60, 2 }, { 11, 60, 2 },
        { 12, 50, 3 }, { 13, 50, 3 }, { 14, 50, 3 }, { 15, 50, 3 },
        { 16, 50, 4 }, { 17, 50, 4 }, { 18, 50, 4 }, { 19, 50, 4 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_started_workout_shows_its_own_exercise_at_pace_and_faster_while_touched(int exer, int weight, int body)
    {
        var t = WorkoutPlayers.Player(seed: s =>
        {
            s.SetBody(weight, body);
            s.SetHealth(10_000_000_000);
        });
        t.StartWorkout(exer);
        var animator = t.Main.Exer.exerAnim ?? throw new InvalidOperationException("no character was spawned");
        // The art key is the prefix followed by the template name, and cutting the prefix off
        // gives the name ExercisesOf takes.
        var exercises = ExerciseFigureArt.ExercisesOf(animator.ArtKey![ExerciseFigureArt.KeyPrefix.Length..]);

        Assert.Equal((exer, 1f), ExerciseFigureArt.Current(animator, exercises));
        t.Touch();
        Assert.Equal((exer, t.Main.Exer.playExerSpeed), ExerciseFigureArt.Current(animator, exercises));
        Assert.True(t.Main.Exer.playExerSpeed > 1, "a touch should speed her up");
        t.Wait(0.1);
        // The wait must outlast the touch, after which the pace falls back to 1.
        Assert.Equal((exer, 1f), ExerciseFigureArt.Current(animator, exercises));
    }
}
