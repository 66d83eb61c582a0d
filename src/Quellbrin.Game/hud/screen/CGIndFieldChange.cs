/*
 * Keeps an exit arrow over a fixed world point and hides it while the scene locks its exits.
 * SetPos stores the point, and Update projects it onto the canvas each frame through the camera
 * found by tag in Start. SetShown switches the base object only when the wanted state differs from
 * m_bActive.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Hud;

/// <summary>The arrow over a field's exit: hidden while the exits are locked for a fight.</summary>
public sealed class CGIndFieldChange : Component
{
    private const string UICameraTag = "UICamera";

    private RectTransform? m_RectTransform;
    private GameObject? m_BaseObject;
    private Vector3 m_Pos;
    private bool m_bActive;
    private Camera? m_CameraUI;

    public bool IsShown => m_bActive;

    public void SetPos(Vector3 pos)
    {
        m_Pos = pos;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Created()
    {
        m_RectTransform = GetComponent<RectTransform>();
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        // Seeded from the object's real state, so the first SetShown call compares against what is
        // on screen.
        m_bActive = m_BaseObject is { ActiveSelf: true };
    }

    protected override void Start() => m_CameraUI = GameObject.World.FindWithTag(UICameraTag)?.GetComponent<Camera>();

    protected override void Update()
    {
        // During a load or fade the arrow keeps its last visibility and place.
        if (CGIndNowLoading.IsLoading() || CFade.IsFade() || CFade.IsFadeOut())
        {
            return;
        }

        // Without a scene manager the exits count as unlocked.
        bool locked = CSceneManager.TryGetInstance() is { } scene && scene.IsFieldLockCollision();
        SetShown(!locked);
        if (!locked)
        {
            CCameraHelper.CalcWorldToCanvas(m_RectTransform, m_Pos, m_CameraUI);
        }
    }

    private void SetShown(bool shown)
    {
        if (m_bActive != shown)
        {
            m_bActive = shown;
            m_BaseObject?.SetActive(shown);
        }
    }
}
