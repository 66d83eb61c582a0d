/*
 * Plays one non-looping figure animation by stepping it from its own frame call, then requests the
 * title status through the game manager. A missing figure counts as finished, so the first update
 * already asks for the title. The static Term removes the scene's root object and unloads the
 * scene.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Combat;
using Quellbrin.Game.MotGfx;

namespace Quellbrin.Game.Flow;

/// <summary>A closing announcement: it plays once and returns to the title.</summary>
public sealed class CComingSoom : Component
{
    public const string SceneName = "comingsoon";

    [Runtime]
    public CMotGfx? m_MotGfx;

    protected override void Start()
    {
        m_MotGfx = GetComponent<CMotGfx>();
        if (m_MotGfx is { } figure)
        {
            FigureScreens.DrawByManager(figure);
            // The figure's own updating is switched off because Update below advances its
            // animation, transforms and matrices by hand, in that order.
            figure.SetUpdate(false);
            figure.Play("coming_open", 0f, false);
        }

        CCameraHelper.EnablePostEffect(false);
        CFade.SetFade(CFade.eTYPE.NORMAL, Color.Black, new Color(0f, 0f, 0f, 0f), 1f, false);
    }

    protected override void Update()
    {
        if (m_MotGfx is { } figure && !figure.IsAnimEnd(0))
        {
            figure.UpdateAnimation();
            figure.UpdateTSR(figure.IsAnyPlayAnimation() ? CMotGfx2.eEDITMODE.ANIMATION : CMotGfx2.eEDITMODE.LAYOUT);
            figure.UpdateHierarchyMtx();
        }
        else if (CGameManager.TryGetInstance() is { } game)
        {
            game.m_NextGameStatus = CGameManager.eGAMESTATUS.TITLE;
        }
    }

    public static void Term()
    {
        // Without a root object of this name the unload is skipped too.
        if (World.Current.FindObject(SceneName) is { } root)
        {
            root.Destroy();
            CSceneLoader.Unload(SceneName);
        }
    }
}
