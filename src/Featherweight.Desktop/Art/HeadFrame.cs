namespace Featherweight.Desktop.Art;

/// <summary>
/// Units centred on the heroine's head and turned with its tilt, so the face, the hair and hats are
/// drawn once in one place and follow the head wherever the pose puts it.
/// </summary>
internal static class HeadFrame
{
    /// <summary>How far below the head's centre it turns: about the chin, so the neck stays on.</summary>
    private const float Pivot = 52;

    public static void Enter(ArtContext ctx, in HeroinePose pose)
    {
        ctx.Push();
        ctx.Rotate(pose.Tilt, pose.Head.X, pose.Head.Y + Pivot);
        ctx.Translate(pose.Head.X, pose.Head.Y);
        SoftShapes.ShiftCrop(pose.Head.X, pose.Head.Y);
    }

    public static void Leave(ArtContext ctx, in HeroinePose pose)
    {
        SoftShapes.ShiftCrop(-pose.Head.X, -pose.Head.Y);
        ctx.Pop();
    }
}
