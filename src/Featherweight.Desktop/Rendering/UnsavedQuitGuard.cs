using Featherweight.Desktop.Storage;
using Featherweight.Platform;
using Featherweight.Screens;

namespace Featherweight.Desktop.Rendering;

/// <summary>
/// Keeps the window open when the player's quit could not write the save: a card says so and why, and
/// the player tries again (the quit goes on once it is written) or quits anyway, without what was not
/// written. Closing the window again while asked is quitting anyway.
/// </summary>
public sealed class UnsavedQuitGuard
{
    private readonly Func<string?> save;
    private readonly TextWriter errors;
    private bool asking;

    /// <param name="save">Tries to write everything played: null once it is on disk, otherwise why it is not.</param>
    public UnsavedQuitGuard(Func<string?> save, TextWriter errors)
    {
        this.save = save;
        this.errors = errors;
    }

    /// <summary>For <see cref="GameWindow.MayClose"/>.</summary>
    public bool MayClose(Game game, bool closedAgain)
    {
        if (!asking)
        {
            return Saved(game);
        }
        if (closedAgain)
        {
            return true;
        }
        return game.Main.SystemNotice.TakeQuitChoice() switch
        {
            QuitChoice.QuitAnyway => true,
            QuitChoice.TryAgain => Saved(game),
            _ => false,
        };
    }

    private bool Saved(Game game)
    {
        if (save() is not { } reason)
        {
            return true;
        }
        asking = true;
        errors.WriteLine($"featherweight: The quit could not write the save ({reason}): the game asks whether to try again or to quit without the progress since the last save.");
        game.Main.SystemNotice.AskUnsavedQuit(SaveMedium.QuitReason(reason));
        return false;
    }
}
