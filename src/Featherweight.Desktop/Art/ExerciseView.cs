namespace Featherweight.Desktop.Art;

/// <summary>
/// Which way the figure is seen. From the side she faces right and her near limbs are drawn over the body;
/// from the front her limbs mirror each other and "near" is the arm and leg on the right of the picture.
/// </summary>
internal enum ExerciseView
{
    Side,
    Front,
}
