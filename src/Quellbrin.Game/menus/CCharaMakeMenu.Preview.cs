using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Menus;

/// <summary>The chosen Warden on the plate: the figure of the chosen gender, wearing the chosen head.</summary>
public sealed partial class CCharaMakeMenu
{
    /// <summary>Set in the scene: the portraits of the man's eight heads and of the woman's, in head order.</summary>
    public Sprite?[] m_ManHeadSprites = [];
    public Sprite?[] m_WomanHeadSprites = [];

    /// <summary>The box, in canvas pixels, that a head button's portrait fits into whole, long hair included.</summary>
    private static readonly Vector2 ButtonPortraitBox = new(96f, 76f);

    /// <summary>Canvas pixels per portrait pixel on the plate: one scale for every head, so that all are alike in size.</summary>
    private const float PlatePortraitScale = 0.62f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Sprite? HeadSprite(int sex, int n)
    {
        Sprite?[] sprites = sex == (int)CCharaData.eSEXTYPE.MAN ? m_ManHeadSprites : m_WomanHeadSprites;
        return n >= 0 && n < sprites.Length ? sprites[n] : null;
    }

    private GameObject? Figure(string name) => m_CharaCanvasGroup?.Transform.Find(name)?.GameObject;

    /// <summary>The head buttons show the portraits of the gender shown, and the sample lines start again.</summary>
    private void MAKE_UpdateGender()
    {
        int sex = CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? (int)CCharaData.eSEXTYPE.MAN : (int)CCharaData.eSEXTYPE.WOMAN;
        for (int i = 0; i < m_HeadImageArray.Length; i++)
        {
            if (m_HeadImageArray[i] is { } picture)
            {
                FitPortrait(picture, HeadSprite(sex, i), ButtonPortraitBox);
            }
        }

        m_VoiceIndex = 0;
        MAKE_UpdateCharaDisp();
    }

    /// <summary>Shows the figure of the chosen gender, wearing its chosen head.</summary>
    private void MAKE_UpdateCharaDisp()
    {
        bool man = CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN;
        Figure("chara_man")?.SetActive(man);
        Figure("chara_woman")?.SetActive(!man);
        int sex = man ? (int)CCharaData.eSEXTYPE.MAN : (int)CCharaData.eSEXTYPE.WOMAN;
        if (Figure(man ? "chara_man" : "chara_woman")?.Transform.Find("face")?.GameObject.GetComponent<Image>() is { } face)
        {
            ShowPortrait(face, HeadSprite(sex, man ? m_AvatarHeadIdMan : m_AvatarHeadIdWoman), PlatePortraitScale);
        }
    }

    /// <summary>
    /// Puts a portrait in a picture at the given scale, its own pivot on the picture's place: every head's pivot sits at
    /// the same point of its face, so each head meets the neck at the same spot whatever its hair.
    /// </summary>
    private static void ShowPortrait(Image picture, Sprite? portrait, float scale)
    {
        if (PutPortrait(picture, portrait) is { } rect)
        {
            rect.Pivot = portrait!.Pivot;
            rect.SizeDelta = new Vector2(portrait.Rect.Width * scale, portrait.Rect.Height * scale);
        }
    }

    /// <summary>Puts a portrait in a picture, centred, at the largest size that fits the box whole.</summary>
    private static void FitPortrait(Image picture, Sprite? portrait, Vector2 box)
    {
        if (PutPortrait(picture, portrait) is { } rect && portrait!.Rect.Width > 0f && portrait.Rect.Height > 0f)
        {
            float scale = MathF.Min(box.X / portrait.Rect.Width, box.Y / portrait.Rect.Height);
            rect.Pivot = Middle;
            rect.SizeDelta = new Vector2(portrait.Rect.Width * scale, portrait.Rect.Height * scale);
        }
    }

    /// <summary>The picture's rectangle once it shows the portrait; null, with the picture hidden, when there is none.</summary>
    private static RectTransform? PutPortrait(Image picture, Sprite? portrait)
    {
        picture.Sprite = portrait;
        picture.GameObject.SetActive(portrait is not null);
        return portrait is null ? null : RectTransform.Of(picture.GameObject);
    }

    /// <summary>The head the preview wears: 100 + head for the man, 300 + head for the woman.</summary>
    public int PreviewHeadId => CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? ManHeadBase + m_AvatarHeadIdMan : WomanHeadBase + m_AvatarHeadIdWoman;

    /// <summary>Whether the man's figure is the one shown.</summary>
    public bool IsManShown => Figure("chara_man")?.ActiveSelf == true;
}
