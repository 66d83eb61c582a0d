namespace Quellbrin.Game.Combat;

/// <summary>The same for the front interface camera, tagged "UICameraFront"; without it the canvas is left alone.</summary>
public sealed class FindCameraFront : FindUICamera
{
    protected override string CameraTag => "UICameraFront";
}
