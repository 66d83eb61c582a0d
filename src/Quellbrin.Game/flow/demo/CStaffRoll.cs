using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>
/// The staff roll after the last battle: the credits roll to the ending music, and once both have ended the closing
/// cut-scene follows, in the harbour where it all began.
/// </summary>
public sealed class CStaffRoll : Component
{
    public enum eSTEP
    {
        NONE = -1,
        INIT = 0,
        MAIN = 100,
    }

    public enum eMENUTYPE
    {
        STAFF = 0,
    }

    public const string SceneName = "staffroll";

    /// <summary>The closing cut-scene and the field it plays over.</summary>
    public const int ClosingDemo = 1037;
    public const string ClosingField = "field_100_001";

    /// <summary>The music fades in over this many frames.</summary>
    private const float MusicFade = 120f;

    /// <summary>Thanks shown only in one language each.</summary>
    private static readonly (string[] Nodes, CConfigData.eLANGUAGE Language)[] LanguageNodes =
    [
        (["thankyou_sp", "sptanks_sp", "sptanks_sp_1"], CConfigData.eLANGUAGE.SPANISH),
        (["thankyou_de", "sptanks_de", "sptanks_de_1"], CConfigData.eLANGUAGE.GERMAN),
        (["thankyou_fr", "sptanks_fr", "sptanks_fr_1"], CConfigData.eLANGUAGE.FRENCH),
    ];

    [Runtime]
    public CMotGfx? m_MotGfx;

    protected override void Start()
    {
        m_MotGfx = Transform.Find("credit")?.GameObject.GetComponent<CMotGfx>();
        if (m_MotGfx is { } figure)
        {
            FigureScreens.DrawByManager(figure);
            figure.Play("credit_staff", 0f, false);
            CConfigData.eLANGUAGE language = CGameManager.ConfigData.m_Language;
            foreach ((string[] nodes, CConfigData.eLANGUAGE only) in LanguageNodes)
            {
                foreach (string node in nodes)
                {
                    figure.SetNodeVisibilityFromName(node, language == only, false);
                }
            }
        }

        CSoundManager.PlayBGM(CSoundManager.eBGMCHANNEL.BGM_0, CSoundManager.eBGM.ENDING, 1f, false, true, MusicFade);
        CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), 1f, false);
        CVirtualJoystick.TryGetInstance()?.SetType(CVirtualJoystick.eTYPE.OFF);
    }

    /// <summary>A longer track holds the credits' last frame on screen until it ends.</summary>
    protected override void Update()
    {
        if (CSoundManager.IsPlayBGM(CSoundManager.eBGMCHANNEL.BGM_0) || (m_MotGfx != null && !m_MotGfx.IsAnimEnd(0)) || CGameManager.TryGetInstance() is not { } game)
        {
            return;
        }

        game.m_ReqDemoNo = ClosingDemo;
        if (CSceneManager.TryGetInstance() is { } scene)
        {
            scene.m_ReqStartFieldName = ClosingField;
        }

        game.m_NextGameStatus = CGameManager.eGAMESTATUS.DEMO;
    }

    public static void Term()
    {
        if (World.Current.FindObject(SceneName) is { } root)
        {
            root.Destroy();
            CSceneLoader.Unload(SceneName);
        }
    }
}
