using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Hud;

/// <summary>The red edge of the screen while the player's life is low.</summary>
public sealed class CGIndPlayerDying : Singleton<CGIndPlayerDying>
{
    /// <summary>At or below this share of life the edge shows.</summary>
    private const float DyingRate = 0.3f;

    private const float BaseScale = 1.35f;

    private GameObject? m_BaseObject;
    private bool m_bActive;

    public bool IsShown => m_bActive;

    /// <summary>Switches the overlay's watch on or off; either way it starts hidden.</summary>
    public static void SetEnable(bool flag)
    {
        if (TryGetInstance() is { } dying)
        {
            dying.Enabled = flag;
            dying.SetShown(false);
        }
    }

    protected override void Created()
    {
        m_BaseObject = VantelUtil.ui.GetBaseObject(Transform);
        m_bActive = m_BaseObject is { ActiveSelf: true };
        if (m_BaseObject is not null)
        {
            m_BaseObject.Transform.LocalScale = new Vector3(BaseScale, BaseScale, BaseScale);
        }
    }

    protected override void Start() => Enabled = false;

    protected override void Update()
    {
        if (CChara.GetControlChara() is { } chara)
        {
            SetShown(chara.GetLifePercent(1f) <= DyingRate);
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
