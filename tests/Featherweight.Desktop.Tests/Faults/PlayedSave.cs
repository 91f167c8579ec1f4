using System.Text;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>A save made by the real program over three launches, so that three backups stand beside it.</summary>
public static class PlayedSave
{
    public const string Now = Plays.Now;

    public static void Make(FaultFolder folder)
    {
        var script = new StringBuilder();
        script.Append(Plays.Start);
        for (int launch = 0; launch < 3; launch++)
        {
            script.Append(Plays.Taps(25));
            script.Append("press AlbaManager.albaBtns[0]\nwait 1\n");
            if (launch < 2)
            {
                script.Append("relaunch\n");
            }
        }

        var run = GameProcess.Run(folder, script.ToString(), "--headless", "--script", "-", "--save", folder.SavePath, "--now", Now);
        Assert.True(run.Exit == 0, $"making the save failed: {run.Errors}");
        for (int n = 1; n <= 3; n++)
        {
            Assert.True(File.Exists(Path.Combine(folder.Saves, $"save.backup-{n}.db")), $"backup {n} was not made");
        }
    }
}
