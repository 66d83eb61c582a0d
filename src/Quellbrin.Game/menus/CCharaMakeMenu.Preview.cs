using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Menus;

/// <summary>
/// The two preview figures, the man and the woman, standing on the stand beside the menu: only the one of the chosen
/// gender is drawn, wearing the chosen head. The head buttons show the heads' portraits.
/// </summary>
public partial class CCharaMakeMenu
{
    /// <summary>Set in the scene: the portraits of the man's eight heads and of the woman's, in head order.</summary>
    public Sprite?[] m_ManHeadSprites = [];
    public Sprite?[] m_WomanHeadSprites = [];

    /// <summary>The box, in canvas pixels, that a head button's portrait fits into whole, long hair included.</summary>
    private static readonly Vector2 ButtonPortraitBox = new(96f, 76f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The figures draw after the menu's own draws, on the layer of the 3D interface.</summary>
    private const int FigureRenderQueueRev = 200;
    private const int FigureLayer = (int)CGameManager.eGOBJLAYER.GUI3D;

    private static readonly int[] FigureIds = [CSceneManager.ManFigureId, CSceneManager.WomanFigureId];

    private Sprite? HeadSprite(int sex, int n)
    {
        Sprite?[] sprites = sex == (int)CCharaData.eSEXTYPE.MAN ? m_ManHeadSprites : m_WomanHeadSprites;
        return n >= 0 && n < sprites.Length ? sprites[n] : null;
    }

    /// <summary>The gender whose figure and heads are shown: the soldier's own here.</summary>
    protected virtual int ShownGender => CharaData.m_Sex;

    private bool IsMan => ShownGender == (int)CCharaData.eSEXTYPE.MAN;

    /// <summary>Both figures stand on the stand, drawn in front of the menu, and are turned to face the player.</summary>
    private static void SetupFigures()
    {
        foreach (int id in FigureIds)
        {
            CCharaHelper.SetRenderQueueRev(id, FigureRenderQueueRev);
            CCharaHelper.SetLayer(id, FigureLayer);
            CCharaHelper.SetDefaultKamae(id, StandPos, 0f, false);
        }
    }

    /// <summary>The head buttons show the portraits of the gender shown, the sample lines start again, and its figure shows.</summary>
    protected void MAKE_UpdateGender()
    {
        int sex = IsMan ? (int)CCharaData.eSEXTYPE.MAN : (int)CCharaData.eSEXTYPE.WOMAN;
        for (int i = 0; i < m_HeadImageArray.Length; i++)
        {
            if (m_HeadImageArray[i] is { } picture)
            {
                FitPortrait(picture, HeadSprite(sex, i), ButtonPortraitBox);
            }
        }

        m_VoiceIndex = 0;
        MAKE_UpdateCharaDisp(true);
    }

    /// <summary>Shows the figure of the chosen gender standing ready, or hides both while a head is put on.</summary>
    protected void MAKE_UpdateCharaDisp(bool bEnable)
    {
        if (!bEnable)
        {
            MAKE_SetCharaEnable(false, false);
            return;
        }

        foreach (int id in FigureIds)
        {
            CCharaHelper.ActNoReq(id, CChara.eACT.KAMAE);
        }

        MAKE_SetCharaEnable(IsMan, !IsMan);
    }

    /// <summary>Switches the body figure, and with it every part that hangs on the body, of the man and of the woman.</summary>
    private static void MAKE_SetCharaEnable(bool bMan, bool bWoman)
    {
        SetBodyEnable(CSceneManager.ManFigureId, bMan);
        SetBodyEnable(CSceneManager.WomanFigureId, bWoman);
    }

    private static void SetBodyEnable(int id, bool enable)
    {
        if (Body(id) is { } body)
        {
            body.Enabled = enable;
        }
    }

    private static MotGfx.CMotGfx2? Body(int id) => CChara.GetObjectFromId(id)?.GetMotGfx(CChara.eMOTGFXTYPE.BODY);

    /// <summary>The figures fade with the menu's figure group.</summary>
    private void MAKE_UpdateChara()
    {
        float alpha = m_CharaCanvasGroup is { } group ? CanvasGroup.AlphaOf(group.GameObject) : 1f;
        var color = new Color(0.5f, 0.5f, 0.5f, 0.5f * alpha);
        foreach (int id in FigureIds)
        {
            CCharaHelper.SetColor(id, color);
        }
    }

    /// <summary>Puts head <paramref name="n"/> on the figure of a gender; false when that figure does not exist.</summary>
    protected bool PutOnHead(int sex, int n)
    {
        bool man = sex == (int)CCharaData.eSEXTYPE.MAN;
        if (CChara.GetObjectFromId(man ? CSceneManager.ManFigureId : CSceneManager.WomanFigureId) is not { m_Param: { } param } figure)
        {
            return false;
        }

        int headId = man ? ManHeadBase + n : WomanHeadBase + n;
        if (man)
        {
            m_AvatarHeadIdMan = n;
        }
        else
        {
            m_AvatarHeadIdWoman = n;
        }

        param.m_AvatarHeadId = headId;
        figure.AvatarLoadReq(CChara.eMOTGFXTYPE.HEAD, headId, CChara.HeadNode);
        return true;
    }

    /// <summary>Once every load is done and both figures wear their parts, the chosen figure shows again.</summary>
    private void UpdateSetupWait()
    {
        if (CSceneLoader.GetNum() != 0 || CCharaHelper.IsSetupAvatarMotGfx(CSceneManager.ManFigureId) || CCharaHelper.IsSetupAvatarMotGfx(CSceneManager.WomanFigureId))
        {
            return;
        }

        MAKE_UpdateCharaDisp(true);
        SetTouches(true);
        SetSubStep(eSTEP.MAIN, InnerFirst);
    }

    /// <summary>Puts a portrait in a picture, centred, at the largest size that fits the box whole.</summary>
    private static void FitPortrait(Image picture, Sprite? portrait, Vector2 box)
    {
        picture.Sprite = portrait;
        picture.GameObject.SetActive(portrait is not null);
        if (portrait is null || portrait.Rect.Width <= 0f || portrait.Rect.Height <= 0f)
        {
            return;
        }

        if (RectTransform.Of(picture.GameObject) is { } rect)
        {
            float scale = MathF.Min(box.X / portrait.Rect.Width, box.Y / portrait.Rect.Height);
            rect.Pivot = Middle;
            rect.SizeDelta = new Vector2(portrait.Rect.Width * scale, portrait.Rect.Height * scale);
        }
    }

    /// <summary>The head chosen for the gender shown: 100 + head for the man, 300 + head for the woman.</summary>
    public int PreviewHeadId => IsMan ? ManHeadBase + m_AvatarHeadIdMan : WomanHeadBase + m_AvatarHeadIdWoman;

    /// <summary>Whether the man's figure is the one drawn.</summary>
    public bool IsManShown => Body(CSceneManager.ManFigureId)?.Enabled == true;

    /// <summary>Whether the woman's figure is the one drawn.</summary>
    public bool IsWomanShown => Body(CSceneManager.WomanFigureId)?.Enabled == true;
}
