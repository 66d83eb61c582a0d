using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Flow;

/// <summary>While the player is inside, the camera keeps to this box; on leaving, to the field's again.</summary>
public sealed class CFieldCameraClipBox : Component
{
    public Vector3 m_CameraClipMin;
    public Vector3 m_CameraClipMax;

    [Runtime]
    public FieldLatch m_Latch;

    protected override void FixedUpdate() => m_Latch.Step();

    protected override void OnTriggerEnter(Collider other) => Apply(other);

    protected override void OnTriggerStay(Collider other) => Apply(other);

    protected override void OnTriggerExit(Collider other) => Apply(other);

    private void Apply(Collider other)
    {
        if (FieldGimmick.PlayerOf(other) != null && CCamera.GetCamera() is { } camera)
        {
            SetClip(camera, m_CameraClipMin, m_CameraClipMax);
            m_Latch.Stay();
        }
    }

    protected override void Update()
    {
        if (m_Latch.TakeExit() && CSceneManager.GetField() is { } field && CCamera.GetCamera() is { } camera)
        {
            SetClip(camera, field.m_CameraClipMin, field.m_CameraClipMax);
        }
    }

    /// <summary>The clip box, and the height of the box used in a battle lock.</summary>
    private static void SetClip(CCamera camera, Vector3 min, Vector3 max)
    {
        camera.m_ClipMin = min;
        camera.m_ClipMax = max;
        camera.m_BaseLockClipMin.Y = min.Y;
        camera.m_BaseLockClipMax.Y = max.Y;
    }
}
