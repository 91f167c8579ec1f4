/*
 * Checks when the review prompt appears and what the two answers to it do. Each round runs a whole
 * workout that loses one kilogram, because the prompt waits for the end of the workout. What
 * counts is the weight before the loss: 85, 80, 75, 70 and 55 ask, the other weights tried here do
 * not. A refusal stores nothing, while an acceptance stores a flag that outlives a relaunch.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;
using static Featherweight.Tests.Fixtures.WorkoutPlayers;

namespace Featherweight.Tests.Exercise;

public class BodyReviewTests
{
    private static TestGame At(int weight, int bodyState, Action<MemoryPrefStore>? more = null) =>
        Player(2, store =>
        {
            store.SetBody(weight, bodyState);
            store.SetInt("PlayerKcal", 1);
            store.SetHealth(100_000_000);
            more?.Invoke(store);
        });

    /// <summary>One workout that loses one kilogram and runs to its end.</summary>
    private static void LoseOneKilogram(TestGame t)
    {
        // The gauge refills after each kilogram, so it goes back to 1 before each round and one
        // touch is enough again.
        t.Main.Data.SetKcal(1);
        t.Main.Exer.SetWeightKcal(false);
        // The body may have changed in an earlier round, so the exercise is picked from the
        // current one.
        Assert.Equal(PressResult.Clicked, t.StartWorkout(t.Main.Data.GetBodyState() * 4));
        t.Touch();
        t.FinishWorkout();
    }

    [Theory]
    [InlineData(85, 1, true)]
    [InlineData(80, 1, true)]
    [InlineData(75, 1, true)]
    [InlineData(70, 2, true)]
    [InlineData(55, 3, true)]
    [InlineData(84, 1, false)]
    [InlineData(86, 0, false)]
    [InlineData(56, 2, false)]
    public void The_review_prompt_follows_the_kilogram_lost_from_a_milestone(int weight, int bodyState, bool asked)
    {
        var t = At(weight, bodyState);
        LoseOneKilogram(t);
        Assert.Equal(asked, t.Shown("ExerManager.reviewPanel"));
    }

    [Fact]
    public void A_refused_prompt_comes_back_at_the_next_milestone_and_not_in_between()
    {
        var t = At(80, 1);
        LoseOneKilogram(t);
        Assert.True(t.Shown("ExerManager.reviewPanel"));
        int sounds = t.Audio.Plays.Count;
        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonCancelReview"));
        Assert.False(t.Shown("ExerManager.reviewPanel"));
        Assert.Equal(sounds, t.Audio.Plays.Count);
        Assert.False(t.Store.HasKey("ReviewUser"));

        // Four silent losses take the player from 79 to 75 kg; the next one starts at 75 and asks
        // again.
        for (int kg = 79; kg > 75; kg--)
        {
            LoseOneKilogram(t);
            Assert.False(t.Shown("ExerManager.reviewPanel"));
        }
        LoseOneKilogram(t);
        Assert.Equal(74, t.Main.Data.GetWeight());
        Assert.True(t.Shown("ExerManager.reviewPanel"));
    }

    [Fact]
    public void An_accepted_prompt_opens_the_store_page_and_never_shows_again()
    {
        var t = At(85, 1);
        LoseOneKilogram(t);
        int sounds = t.SfxPlays("buttonAdsPushSound");
        Assert.Equal(PressResult.Clicked, t.Press("ExerManager.ButtonGoToReview"));
        Assert.False(t.Shown("ExerManager.reviewPanel"));
        Assert.Equal(new[] { t.Game.Services.Settings.StorePageUrl }, t.OpenedUrls);
        Assert.Equal(1, t.Store.GetInt("ReviewUser"));
        Assert.Equal(sounds + 1, t.SfxPlays("buttonAdsPushSound"));

        t.Relaunch();
        // 80 is a milestone that would ask a player without the flag, so the silence below comes
        // from the saved answer.
        t.Main.Data.SetWeight(80);
        LoseOneKilogram(t);
        Assert.Equal(79, t.Main.Data.GetWeight());
        Assert.False(t.Shown("ExerManager.reviewPanel"));
    }
}
