using System.Text;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>A save made by the real program over three launches, so that three backups stand beside it.</summary>
public static class PlayedSave
{
    public const string Now = "2026-12-23T10:00:00";

    public static void Make(FaultFolder folder)
    {
        var script = new StringBuilder();
        script.Append("press DataManager.ButtonSelectLan(2)\npress DataManager.ButtonTutoQuit\n");
        for (int launch = 0; launch < 3; launch++)
        {
            for (int i = 0; i < 25; i++)
            {
                script.Append("tap AlbaManager.AddAlbaGold\nwait 0.1\n");
            }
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
