using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;

namespace Quellbrin.Game.Flow;

/// <summary>
/// While the player is inside, the camera zooms by an offset, another one when the player faces back. Overlapping
/// boxes hand over; a battle box zooms only while the battle's walls stand.
/// </summary>
public sealed class CFieldCameraZoomBox : Component, ILatchedVolume
{
    public Vector3 m_Zoom;
    public Vector3 m_ZoomRev;
    public bool m_bBattle;
    public bool m_bEnableRev;

    /// <summary>Flags that must all be set; none enables.</summary>
    public CGameManager.eFLAG[]? m_FlagTbl;

    [Runtime]
    public FieldLatch m_Latch;

    /// <summary>A heading beyond this many degrees faces back.</summary>
    private const float BackAngle = 90f;

    private static readonly List<CFieldCameraZoomBox> Boxes = [];

    public bool IsHolding => m_Latch.m_bEnter;

    public bool IsEnable() => FieldGimmick.IsEnable(m_FlagTbl);

    protected override void FixedUpdate() => m_Latch.Step();

    protected override void OnTriggerStay(Collider other)
    {
        if (CSceneManager.GetInstance() is not { } scene || !(scene.m_Step is CSceneManager.eSTEP.MAIN or CSceneManager.eSTEP.EVENT || scene.m_bCameraInit))
        {
            return;
        }

        if (FieldGimmick.PlayerOf(other) is not { } chara || chara.tstNOTFLG(CChara.NOT_FLAG.ZOOMBOX) != 0 || (m_bBattle && !scene.IsFieldLockCollision())
            || !IsEnable() || CCamera.GetCamera() is not { } camera)
        {
            return;
        }

        camera.m_FieldCameraZoom = m_bEnableRev && MathF.Abs(chara.GetRoll()) > BackAngle ? m_ZoomRev : m_Zoom;
        if (scene.m_bCameraInit)
        {
            camera.m_Flag |= CCamera.FLAG.WARP;
        }

        m_Latch.Stay();
    }

    protected override void Update()
    {
        if (m_bBattle && m_Latch.m_bEnter && CSceneManager.GetInstance() is { } scene && !scene.IsFieldLockCollision())
        {
            ResetZoom();
            m_Latch = default;
            return;
        }

        if (m_Latch.TakeExit() && !LatchedVolumes.AnyHolding(GameObject.World, Boxes))
        {
            ResetZoom();
        }
    }

    private static void ResetZoom()
    {
        if (CCamera.GetCamera() is { } camera)
        {
            camera.m_FieldCameraZoom = Vector3.Zero;
        }
    }
}
