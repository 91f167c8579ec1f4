namespace Featherweight.Desktop.Art;

/// <summary>The cut of a sportswear top.</summary>
internal enum SportTop
{
    /// <summary>A T-shirt: short sleeves, down to the hips.</summary>
    Tee,

    /// <summary>A tank top: no sleeves, down to the hips.</summary>
    Tank,

    /// <summary>A sports bra or crop top: the midriff shows.</summary>
    Crop,
}
