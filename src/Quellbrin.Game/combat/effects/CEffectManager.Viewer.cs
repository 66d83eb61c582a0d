using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Engine.Ui;
using Quellbrin.Game.Debug;
using Quellbrin.Game.Flow;

namespace Quellbrin.Game.Combat;

/// <summary>
/// The effects scene on its own, without the game, is a viewer: a camera of its own, a list of every template, and
/// buttons that play the picked one at the origin, clear what plays, or start the game.
/// </summary>
public sealed partial class CEffectManager
{
    /// <summary>The scene that holds the game manager, loaded by the viewer's GAME button.</summary>
    public const string GameScene = "boot";

    public readonly CDebugGUIList m_DebugGUIList = new();
    public int m_DebugEffectId;
    public Camera? m_Camera;

    protected override void Created()
    {
        if (CGameManager.m_bInit)
        {
            return;
        }

        // The camera goes with the scene when the GAME button replaces it.
        var camera = new GameObject("Camera");
        camera.Transform.SetParent(Transform, false);
        camera.Transform.Position = new Vector3(0f, 0f, -16f);
        m_Camera = camera.AddComponent<Camera>();
        m_DebugGUIList.Open(new Rect(20f, 100f, 200f, 380f));
    }

    /// <summary>Puts the viewer away: for tools that borrow the effects scene without the game to draw effects of their own.</summary>
    public void EndViewer()
    {
        m_DebugGUIList.Close();
        m_Camera?.GameObject.DestroyImmediate();
        m_Camera = null;
    }

    protected override void OnGui()
    {
        if (CGameManager.m_bInit || !m_DebugGUIList.m_bOpen)
        {
            return;
        }

        if (ImmediateGui.Button(new Rect(20f, 20f, 120f, 20f), "GAME") && World.Current.FindObject("GameManager") == null)
        {
            SceneManager scenes = World.Current.Scenes;
            for (int i = scenes.LoadedCount - 1; i >= 0; i--)
            {
                scenes.Unload(scenes.GetLoaded(i));
            }

            scenes.LoadAdditive(GameScene);
        }

        if (ImmediateGui.Button(new Rect(20f, 42f, 120f, 20f), "PLAY"))
        {
            Create((eEFTID)m_DebugEffectId, Vector3.Zero, Quaternion.Identity);
        }

        if (ImmediateGui.Button(new Rect(20f, 64f, 120f, 20f), "CLEAR"))
        {
            Clear();
        }

        m_DebugEffectId = m_DebugGUIList.UpdateEffectList();
    }
}
