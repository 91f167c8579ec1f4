namespace Featherweight.Platform;

/// <summary>Device input the per-frame steps read: set by the host before a frame, cleared after it.</summary>
public sealed class FrameInput
{
    /// <summary>The device back key (Escape) went down this frame.</summary>
    public bool BackKeyDown { get; set; }
}
