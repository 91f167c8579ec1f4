/*
 * Checks when a friend's story page appears and how the game remembers that it was read. A story
 * is due when the friend has a level but its ShowFriendStory flag is not set, whether the friend
 * was just won or the game has just launched. ButtonFriendConfirm sets the flag, then either
 * closes the story panel or moves on to the next story due. The tests seed levels and flags
 * separately to reach each of these states.
 */
using Featherweight.Platform;
using Featherweight.Tests.Fixtures;

namespace Featherweight.Tests.Earning;

public class FriendStoryTests
{
    [Fact]
    public void The_first_win_shows_the_story_once()
    {
        // 100 charm meets friend 1's threshold and friend 0's as well, but just the friend that is
        // pressed is won and tells a story.
        var t = TestGame.English(s => s.SetInt("PlayerCharm", 100));
        t.Press("UIManager.ButtonFriend");
        t.Press("FriendManager.ButtonGetFriend(1)");
        Assert.True(t.Shown("FriendManager.storyPanel"));
        Assert.True(t.Shown("FriendManager.friendStroies[1]"));
        Assert.False(t.Shown("FriendManager.friendStroies[0]"));
        Assert.Equal("Auto get health per second!!", t.Text("LocalManager.episodeTxts[15]"));
        // The story covers the panel until it is confirmed.
        Assert.Equal(PressResult.Covered, t.Press("UIManager.ButtonFriendCancel"));

        Assert.Equal(PressResult.Clicked, t.Press("FriendManager.ButtonFriendConfirm(1)"));
        Assert.False(t.Shown("FriendManager.storyPanel"));
        Assert.Equal(1, t.Store.GetInt("ShowFriendStory1"));

        // The store survives a relaunch, so the story stays away because of the saved flag, while
        // the visible figure shows that the win was kept.
        t.Relaunch();
        Assert.False(t.Shown("FriendManager.storyPanel"));
        Assert.True(t.Shown("FriendManager.friends[1]"));
    }

    [Fact]
    public void A_won_friend_whose_story_was_never_confirmed_tells_it_at_launch()
    {
        // A level without the flag is the state left behind when the game closes before the story
        // is confirmed.
        var t = TestGame.English(s => s.SetInt("PlayerFriendLevel3", 2));
        Assert.True(t.Shown("FriendManager.friendStroies[3]"));
        t.Press("FriendManager.ButtonFriendConfirm(3)");
        Assert.False(t.Shown("FriendManager.storyPanel"));
    }

    [Fact]
    public void Two_stories_due_at_one_launch_come_one_after_the_other_never_on_top_of_each_other()
    {
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerFriendLevel0", 1);
            s.SetInt("PlayerFriendLevel1", 1);
        });
        // With both stories due, the lower index comes first and the other page stays hidden.
        Assert.True(t.Shown("FriendManager.friendStroies[0]"));
        Assert.False(t.Shown("FriendManager.friendStroies[1]"));

        t.Press("FriendManager.ButtonFriendConfirm(0)");
        // The panel stays open between the two confirmations; just the page inside it changes.
        Assert.True(t.Shown("FriendManager.storyPanel"));
        Assert.False(t.Shown("FriendManager.friendStroies[0]"));
        Assert.True(t.Shown("FriendManager.friendStroies[1]"));

        t.Press("FriendManager.ButtonFriendConfirm(1)");
        Assert.False(t.Shown("FriendManager.storyPanel"));
        Assert.Equal(1, t.Store.GetInt("ShowFriendStory0"));
        Assert.Equal(1, t.Store.GetInt("ShowFriendStory1"));
    }

    [Fact]
    public void The_story_button_opens_a_seen_story_again()
    {
        var t = TestGame.English(s =>
        {
            s.SetInt("PlayerFriendLevel0", 1);
            // The set flag keeps the launch quiet, so the later page can come from the button
            // alone, which ignores the flag.
            s.SetInt("ShowFriendStory0", 1);
        });
        Assert.False(t.Shown("FriendManager.storyPanel"));
        t.Press("UIManager.ButtonFriend");
        Assert.Equal(PressResult.Clicked, t.Press("FriendManager.ButtonFriendStory(0)"));
        Assert.True(t.Shown("FriendManager.friendStroies[0]"));
        t.Press("FriendManager.ButtonFriendConfirm(0)");
        Assert.False(t.Shown("FriendManager.storyPanel"));
        Assert.True(t.Shown("UIManager.friendPanel"));
    }

    /// <summary>
    /// The label ranges follow one another without a gap: friend 0 holds 0 to 7, friend 1 holds 8
    /// to 16, and so on up to 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 7)]
    [InlineData(1, 8, 14, 16)]
    [InlineData(2, 17, 23, 25)]
    [InlineData(3, 26, 31, 33)]
    [InlineData(4, 34, 38, 40)]
    public void Each_story_page_holds_its_own_dialogue_paragraph_and_confirm_button(int friend, int first, int paragraph, int confirm)
    {
        var t = TestGame.English();
        var page = t.Scene.Find($"FriendManager.friendStroies[{friend}]")!;
        var labels = page.SelfAndDescendants().OfType<Label>().ToList();
        // Both ends are included, so friend 3 gives 33 - 26 + 1 = 8 labels. The comparison is
        // ordered, so a label in the wrong place on the page fails too.
        var expected = Enumerable.Range(first, confirm - first + 1).Select(i => t.Get<Label>($"LocalManager.episodeTxts[{i}]"));
        Assert.Equal(expected, labels);
        Assert.Equal(paragraph + 2, confirm);
        var button = t.Get<Button>($"FriendManager.ButtonFriendConfirm({friend})");
        // Same object, not merely equal text: whatever is written to this label is what the button
        // displays.
        Assert.Same(t.Get<Label>($"LocalManager.episodeTxts[{confirm}]"), button.Caption);
    }
}
