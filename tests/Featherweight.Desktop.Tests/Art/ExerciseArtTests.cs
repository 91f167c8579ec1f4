/*
 * Draws the exercise figures, the gym and the icons into pictures through an ExerciseCanvas and
 * checks the pixels. Three kinds of test share this: contact sheets written to disk for a person
 * to look at, comparisons of pictures by counting differing pixels, and checks of the loop's phase
 * and of allocation made inside the drawing callback. Each test opens a HiddenWindow before it
 * draws, because raylib can only draw once a window exists, and closes it at the end.
 */
using Featherweight.Desktop.Art;
using Featherweight.Desktop.Tests.Text;
using Featherweight.Exercise;
using Featherweight.Platform;
using Raylib_cs;
using Xunit.Abstractions;

namespace Featherweight.Desktop.Tests.Art;

/// <summary>
/// Raylib keeps one window for the whole process, and xUnit does not run the tests of one
/// collection in parallel, so two tests never hold it at once.
/// </summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class ExerciseArtTests
{
    private const int CellW = 320;
    private const int CellH = 450;
    private static readonly Rgba Backdrop = Rgba.Hex(0xE8F4FF);
    private static readonly float[] Quarters = { 0f, 0.25f, 0.5f, 0.75f };
    /// <summary>
    /// Index pairs into Quarters, the smaller first, because Shifted moves a sheet only to the
    /// left. The pair (0, 2) catches a loop whose second half merely repeats its first.
    /// </summary>
    private static readonly (int, int)[] QuarterPairs = { (0, 1), (1, 2), (2, 3), (0, 3), (0, 2) };

    private readonly ITestOutputHelper output;

    public ExerciseArtTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    /// <summary>
    /// An unset or empty variable falls back to a folder beside the test binaries.
    /// </summary>
    private static string SheetFolder => Environment.GetEnvironmentVariable("FEATHERWEIGHT_ART_OUT") is { Length: > 0 } folder
        ? folder
        : Path.Combine(AppContext.BaseDirectory, "art-sheets");

    [DisplayFact]
    public void Contact_sheets_show_each_group_s_exercises_moving_through_their_loops()
    {
        using var window = new HiddenWindow();
        var canvas = new ExerciseCanvas();
        for (int group = 0; group < 5; group++)
        {
            string path = Path.Combine(SheetFolder, $"exercise-group-{group}.png");
            int g = group;
            // One row for each of the group's four exercises and one column for each quarter of
            // the loop, so row r of group g is exercise g * 4 + r.
            var sheet = canvas.Render(CellW * 4, CellH * 4, Backdrop, c =>
            {
                for (int row = 0; row < 4; row++)
                {
                    for (int col = 0; col < 4; col++)
                    {
                        canvas.Figure(c, g * 4 + row, Quarters[col], 0, new Rect(col * CellW, row * CellH, CellW, CellH));
                    }
                }
            }, path);
            output.WriteLine(path);

            // Each quarter of the loop moves on from the last, and the half-way pose is not the start.
            for (int row = 0; row < 4; row++)
            {
                foreach (var (a, b) in QuarterPairs)
                {
                    // For the pair (1, 2) the sheet moves left by 320 pixels, which puts column 2
                    // where column 1 was; comparing inside column 1 then sets the two poses
                    // against each other.
                    int changed = ExerciseCanvas.Differing(sheet, Shifted(sheet, (b - a) * CellW), a * CellW, row * CellH, (a + 1) * CellW, (row + 1) * CellH);
                    // More than one pixel in a hundred of the cell must differ, which is 1,440 of
                    // 144,000.
                    Assert.True(changed > CellW * CellH / 100,
                        $"{ExerMotions.Parameter[g * 4 + row]} looks the same at {Quarters[a]} and {Quarters[b]} of its loop ({changed} pixels differ)");
                }
            }
        }
    }

    [DisplayFact]
    public void Contact_sheets_of_the_gym_and_the_exercise_icons()
    {
        using var window = new HiddenWindow();
        var canvas = new ExerciseCanvas();
        var gym = new Sprite("gym", new Rect(0, 0, GymArt.Width, GymArt.Height), GymArt.Key);
        string whole = Path.Combine(SheetFolder, "exercise-gym.png");
        canvas.Render(1052, 845, Backdrop, c => canvas.Element(c, gym, new Rect(0, 0, 1052, 845)), whole);
        output.WriteLine(whole);

        // The workout scene at both ends of the gym's random shift and in the middle, with a character in place.
        string views = Path.Combine(SheetFolder, "exercise-gym-views.png");
        // At this scale the 1080 × 1690 scene becomes 432 × 676. The views start 452 pixels apart,
        // which leaves gaps of 20 and makes the sheet 3 × 432 + 40 wide.
        const float s = 0.4f;
        var character = new Animator("ExerCharacter3_1", new Rect(220, 360, 640, 900), "exer.ExerCharacter3_1");
        character.SetFloat("Lunge", 1);
        canvas.Render(3 * 432 + 40, 676, Backdrop, c =>
        {
            float[] shifts = { -5.12f, 0, 5.12f };
            for (int i = 0; i < 3; i++)
            {
                int left = i * 452;
                // The gym's box in the scene, moved sideways as the start of a workout moves it (in units of 100).
                float x = (1080 - GymArt.Width) / 2 + shifts[i] * 100;
                // The shift moves the gym by up to 512 units, about 205 pixels here, so the
                // drawing is clipped to keep a view from spilling into its neighbour.
                Raylib.BeginScissorMode(left, 0, 432, 676);
                canvas.Element(c, gym, new Rect(left + x * s, 0, GymArt.Width * s, GymArt.Height * s));
                var r = character.Rect;
                canvas.Element(c, character, new Rect(left + r.X * s, r.Y * s, r.W * s, r.H * s));
                Raylib.EndScissorMode();
            }
        }, views);
        output.WriteLine(views);

        string icons = Path.Combine(SheetFolder, "exercise-icons.png");
        // Twenty icons in rows of ten, first small on a round button and then larger on the bare
        // sheet. Icon 17 lies in column 7 of the second row: at 896, 128 in the upper half and at
        // 896, 480 in the lower.
        canvas.Render(10 * 128, 2 * 128 + 2 * 224, Rgba.White, c =>
        {
            for (int n = 0; n < 20; n++)
            {
                var icon = new Sprite($"icon{n}", new Rect(0, 0, 96, 96), ExerciseIconArt.KeyPrefix + n);
                float x = n % 10 * 128, y = n / 10 * 128;
                // A radius of half the side turns the square into a circle.
                c.RoundedRect(x + 8, y + 8, 112, 112, 56, Rgba.Hex(0xFFD6E3));
                canvas.Element(c, icon, new Rect(x + 16, y + 16, 96, 96));
                float bx = n % 10 * 128, by = 256 + n / 10 * 224;
                canvas.Element(c, icon, new Rect(bx + 4, by + 48, 120, 120));
            }
        }, icons);
        output.WriteLine(icons);
    }

    [DisplayFact]
    public void Every_figure_stays_inside_its_box_through_its_whole_loop_even_when_driven_fast()
    {
        using var window = new HiddenWindow();
        var canvas = new ExerciseCanvas();
        // The margin is room for stray pixels to land in; without it, anything drawn outside the
        // box would be cut off by the picture's edge and go unseen.
        const int margin = 48, w = 256, h = 360;
        var plain = Rgba.White;
        for (int n = 0; n < ExerciseMotions.All.Length; n++)
        {
            int exercise = n;
            // Every frame of the loop drawn over each other: together they must stay in the box.
            var picture = canvas.Render(w + 2 * margin, h + 2 * margin, plain, c =>
            {
                // The steps run from 0 to 23/24 of the loop, as a full 1 would be the starting
                // pose again.
                for (int k = 0; k < 24; k++)
                {
                    canvas.Figure(c, exercise, k / 24f, 1f, new Rect(margin, margin, w, h), k * 0.07f);
                }
            });
            Assert.True(ExerciseCanvas.Outside(picture, plain, margin, margin, margin + w, margin + h) == 0,
                $"{ExerMotions.Parameter[n]} draws outside its box");
            // An empty box makes Outside count the whole picture. A figure that drew nothing would
            // pass the check above, so more than 9,216 pixels must be inked.
            Assert.True(ExerciseCanvas.Outside(picture, plain, 0, 0, 0, 0) > w * h / 10, $"{ExerMotions.Parameter[n]} is hardly drawn");
        }
    }

    [DisplayFact]
    public void Twice_the_speed_moves_twice_as_far_through_the_loop_and_a_touch_never_jumps_the_pose()
    {
        using var window = new HiddenWindow();
        var canvas = new ExerciseCanvas();
        var scene = new Scene();
        var template = new Animator("ExerCharacter1_1", new Rect(0, 0, 64, 90), "exer.ExerCharacter1_1");
        // Both exercises start at 0 in the template, so a spawned character moves only by the
        // value it is given afterwards.
        template.SetFloat("Running", 0);
        template.SetFloat("DumbellCurl", 0);
        scene.AddTemplate(template);
        var steady = (Animator)scene.Spawn("ExerCharacter1_1", scene.Root);
        var fast = (Animator)scene.Spawn("ExerCharacter1_1", scene.Root);
        steady.SetFloat("Running", 1);
        fast.SetFloat("Running", 2);
        const float dt = 1 / 60f;
        float period = ExerciseMotions.All[0].Period;
        var phases = new List<float>();
        canvas.Render(64, 90, Rgba.White, c =>
        {
            void Frame(bool advance = true)
            {
                if (advance)
                {
                    scene.AdvanceAnimators(dt);
                }
                canvas.Element(c, steady, steady.Rect, steady.Time);
                canvas.Element(c, fast, fast.Rect, fast.Time);
                // Noted after drawing, once a frame: 1 + 10 + 2 + 1 = 14 phases, which give the 13
                // differences compared at the end.
                phases.Add(ExerciseClock.Of(steady).Phase);
            }
            // Drawn once as spawned, then ten frames at their own speeds.
            Frame(false);
            for (int i = 0; i < 10; i++)
            {
                Frame();
            }
            Assert.Equal(10 * dt / period, ExerciseClock.Of(steady).Phase, 4);
            // Both have been advanced by the same ten frames, so the ratio of the phases comes
            // from the speeds alone.
            Assert.Equal(2 * ExerciseClock.Of(steady).Phase, ExerciseClock.Of(fast).Phase, 4);

            // A touch: two frames at the touched speed, then back to her pace.
            steady.SetFloat("Running", 2);
            Frame();
            Frame();
            steady.SetFloat("Running", 1);
            Frame();
        });
        float[] expected = { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 1 };
        for (int i = 1; i < phases.Count; i++)
        {
            Assert.Equal(expected[i - 1] * dt / period, phases[i] - phases[i - 1], 4);
        }
    }

    [DisplayFact]
    public void A_character_draws_the_exercise_whose_parameter_is_set()
    {
        using var window = new HiddenWindow();
        var canvas = new ExerciseCanvas();
        var box = new Rect(0, 0, 160, 225);
        // Template has an entry for each exercise, so a character that does several would come up
        // more than once without Distinct.
        foreach (var template in ExerMotions.Template.Distinct())
        {
            var exercises = ExerciseFigureArt.ExercisesOf(template);
            foreach (int n in exercises)
            {
                var character = new Animator(template, box, ExerciseFigureArt.KeyPrefix + template);
                foreach (int other in exercises)
                {
                    // The others are set to 0 outright, so only one parameter can decide which
                    // exercise is drawn.
                    character.SetFloat(ExerMotions.Parameter[other], other == n ? 1 : 0);
                }
                var drawn = canvas.Render(160, 225, Backdrop, c => canvas.Element(c, character, box));
                var itself = canvas.Render(160, 225, Backdrop, c => canvas.Figure(c, n, 0, 0, box));
                // First throws if a template has no second exercise, so each character is expected
                // to have at least two.
                var sibling = canvas.Render(160, 225, Backdrop, c => canvas.Figure(c, exercises.First(o => o != n), 0, 0, box));
                // A character that has not been advanced stands at the start of its loop, so it
                // must match the bare figure at phase 0 to the pixel.
                Assert.Equal(0, ExerciseCanvas.Differing(drawn, itself, 0, 0, 160, 225));
                Assert.True(ExerciseCanvas.Differing(drawn, sibling, 0, 0, 160, 225) > 500, $"{template} draws {ExerMotions.Parameter[n]} like its other exercise");
            }
        }
    }

    /// <summary>
    /// Garbage made in each frame would sooner or later bring a collection in the middle of a
    /// workout, so not one byte is allowed.
    /// </summary>
    [DisplayFact]
    public void Drawing_a_workout_allocates_nothing_frame_after_frame()
    {
        using var window = new HiddenWindow();
        var canvas = new ExerciseCanvas();
        var gym = new Sprite("gym", new Rect(-500, 0, GymArt.Width, GymArt.Height), GymArt.Key);
        var character = new Animator("ExerCharacter_Sexy2", new Rect(220, 360, 640, 900), "exer.ExerCharacter_Sexy2");
        character.SetFloat("BuppyTest", 1);
        character.SetFloat("JumpSquat", 0);
        var icon = new Sprite("icon", new Rect(0, 0, 96, 96), ExerciseIconArt.KeyPrefix + "17");
        long allocated = 0;
        canvas.Render(1080, 1690, Backdrop, c =>
        {
            void Frame(int i)
            {
                character.Advance(1 / 60f);
                // Touches come and go, as they do mid-workout.
                character.SetFloat("BuppyTest", i % 6 < 2 ? 2 : 1);
                canvas.Element(c, gym, gym.Rect, character.Time);
                canvas.Element(c, character, character.Rect, character.Time);
                canvas.Element(c, icon, icon.Rect, character.Time);
            }
            // The first frames may fill caches and buffers that are then kept, so they run before
            // the counting starts.
            for (int i = 0; i < 5; i++)
            {
                Frame(i);
            }
            // Counts this thread only, so both readings have to be taken in the callback that does
            // the drawing. The assertion waits until after Render to stay out of the count.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 90; i++)
            {
                Frame(i);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, allocated);
    }

    // The sheet moved left by some pixels, so one cell can be compared with a cell to its right.
    private static Picture Shifted(Picture p, int dx)
    {
        // The pixels go into a new array, as the sheet is compared with its own shifted copy. The
        // columns left free on the right stay zero; callers look only at cells that were filled.
        var bytes = new byte[p.Rgba.Length];
        for (int y = 0; y < p.Height; y++)
        {
            // Bytes to copy in each row, at four to a pixel: a sheet 1,280 wide moved by 320 keeps
            // 960 pixels, or 3,840 bytes. A shift of the full width or more copies nothing.
            int w = (p.Width - dx) * 4;
            if (w > 0)
            {
                Array.Copy(p.Rgba, (y * p.Width + dx) * 4, bytes, y * p.Width * 4, w);
            }
        }
        return p with { Rgba = bytes };
    }
}
