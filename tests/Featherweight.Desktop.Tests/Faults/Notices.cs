using Featherweight.Platform;
using Featherweight.Presentation;

namespace Featherweight.Desktop.Tests.Faults;

/// <summary>The save notices as the console prints them, in English (the language the fault plays choose).</summary>
public static class Notices
{
    public static string Quoted(SaveNotice notice) => Featherweight.Automation.Dump.Quote(SystemNoticeTexts.Message(notice, 2));

    /// <summary>The dump line of the notice panel's message, as far as its text.</summary>
    public static string Line(SaveNotice notice) => $"SystemNoticeManager.messageTxt = {Quoted(notice)}";
}
