using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Menus;

/// <summary>The chosen Warden on the plate: the figure of the chosen gender, wearing the chosen head.</summary>
public sealed partial class CCharaMakeMenu
{
    /// <summary>The helmet colours of the eight heads, the man's then the woman's.</summary>
    private static readonly Color[] HeadTints =
    [
        new(1f, 1f, 1f, 1f), new(0.78f, 0.86f, 1f, 1f), new(1f, 0.8f, 0.62f, 1f), new(0.74f, 0.92f, 0.8f, 1f),
        new(1f, 0.7f, 0.7f, 1f), new(0.86f, 0.86f, 0.78f, 1f), new(0.8f, 0.72f, 1f, 1f), new(1f, 0.92f, 0.55f, 1f),
        new(0.84f, 0.92f, 1f, 1f), new(1f, 0.78f, 0.86f, 1f), new(0.72f, 0.9f, 0.9f, 1f), new(1f, 0.86f, 0.66f, 1f),
        new(0.82f, 0.78f, 1f, 1f), new(1f, 1f, 1f, 1f), new(0.9f, 0.8f, 0.7f, 1f), new(0.76f, 0.96f, 0.76f, 1f),
    ];

    private static Color HeadTint(int sex, int n) => HeadTints[(sex == (int)CCharaData.eSEXTYPE.MAN ? 0 : HeadNum) + n];

    private GameObject? Figure(string name) => m_CharaCanvasGroup?.Transform.Find(name)?.GameObject;

    /// <summary>The head pictures take the sprites of the gender shown, and the sample lines start again.</summary>
    private void MAKE_UpdateGender()
    {
        bool man = CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN;
        Sprite? head = Figure(man ? "chara_man" : "chara_woman")?.Transform.Find("face")?.GameObject.GetComponent<Image>()?.Sprite;
        foreach (Image? picture in m_HeadImageArray)
        {
            if (picture is not null && head is not null)
            {
                picture.Sprite = head;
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
            face.Color = HeadTint(sex, man ? m_AvatarHeadIdMan : m_AvatarHeadIdWoman);
        }
    }

    /// <summary>The head the preview wears: 100 + head for the man, 300 + head for the woman.</summary>
    public int PreviewHeadId => CharaData.m_Sex == (int)CCharaData.eSEXTYPE.MAN ? ManHeadBase + m_AvatarHeadIdMan : WomanHeadBase + m_AvatarHeadIdWoman;

    /// <summary>Whether the man's figure is the one shown.</summary>
    public bool IsManShown => Figure("chara_man")?.ActiveSelf == true;
}
