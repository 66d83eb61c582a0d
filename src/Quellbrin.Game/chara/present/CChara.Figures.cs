using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Chara;

/// <summary>The character's figure slots: body, head, accessories, weapons and the exceed part.</summary>
public partial class CChara
{
    public enum eMOTGFXTYPE
    {
        BODY = 0,
        HEAD = 1,
        ACCES1 = 2,
        ACCES2 = 3,
        WEAPON_L = 4,
        WEAPON_R = 5,
        WEAPON_L2 = 6,
        WEAPON_R2 = 7,
        WEAPON_WAIST_L = 8,
        WEAPON_WAIST_R = 9,
        EXCEED = 10,
        DST_WEAPON_L = 11,
        DST_WEAPON_R = 12,
        NUM = 13,
    }

    /// <summary>The figure of each slot; null while it is not loaded.</summary>
    public CMotGfx2?[] m_MotGfx = [];

    private void CreatePresentation()
    {
        m_MotGfx = new CMotGfx2?[(int)eMOTGFXTYPE.NUM];
        CreateShadow();
    }

    public CMotGfx2? GetMotGfx(eMOTGFXTYPE type) => m_MotGfx.Length > (int)type ? m_MotGfx[(int)type] : null;

    /// <summary>Requests the scenes of the character's avatar parts.</summary>
    [Unbuilt]
    private void AvatarLoadReqAll()
    {
    }

    /// <summary>
    /// Binds the loaded parts; true once all are bound. The figure that the character's own object carries is the body;
    /// the part scenes of humans are not loaded yet.
    /// </summary>
    [Unbuilt]
    private bool UpdateSetupAvatarMotGfx(bool rebind)
    {
        if (!rebind)
        {
            m_MotGfx[(int)eMOTGFXTYPE.BODY] ??= GetComponent<CMotGfx2>();
        }

        return true;
    }

    /// <summary>Sets the figures up once all are bound.</summary>
    [Unbuilt]
    private void InitMotGfx()
    {
    }

    private void SetActiveMotGfx(bool flag)
    {
        foreach (CMotGfx2? mg in m_MotGfx)
        {
            if (mg != null && mg.GameObject != GameObject)
            {
                mg.GameObject.SetActive(flag);
            }
        }
    }

    /// <summary>The first figure pass, before the matrices: attack spheres remember where they were. The figures' own animation steps are not driven from here yet.</summary>
    [Unbuilt]
    public void UpdateMotGfx1() => UpdateAttackCollision();

    /// <summary>The second figure pass, after the matrices.</summary>
    [Unbuilt]
    public void UpdateMotGfx2()
    {
    }
}
