namespace Featherweight.Desktop.Art;

/// <summary>What holds the figure in place while the joints move.</summary>
internal enum ExerciseAnchor
{
    /// <summary>The lowest part that can rest (feet, knees, hands, seat, back, head) sits on the floor; the hip keeps its x.</summary>
    Floor,

    /// <summary>Resting on the floor as above, with the feet keeping their x, so a squat moves the hips and not the feet.</summary>
    FloorFeet,

    /// <summary>The hands hold a fixed point (a bar) and the body hangs from them.</summary>
    Hands,

    /// <summary>The hip sits at a fixed point (a bench).</summary>
    Hip,
}
