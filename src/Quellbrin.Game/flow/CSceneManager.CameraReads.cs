using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>What the field camera reads of the mission's floating floors.</summary>
public sealed partial class CSceneManager
{
    /// <summary>The camera height offset of a floating floor; 0 for any other floor.</summary>
    public static float GetFloatCollCameraOffsetY(Transform floor) => GetFloatCollParamFromList(floor)?.m_CameraOffsetY ?? 0f;
}
