using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.TOVRAMINE.UI;

/// <summary>
/// The publisher's splash: its scene is the first the app shows. When the mark's animation ends, its end event calls
/// <see cref="AniEventEnd"/>, which loads the start-up scene with the game manager in place of the splash.
/// </summary>
public sealed class Logo : Component
{
    /// <summary>The start-up scene that follows the splash; the scene that holds this component names it.</summary>
    public string m_NextScene = "";

    private bool m_bLoading;

    /// <summary>Loads the start-up scene asynchronously and lets the splash's scene go; a second call does nothing.</summary>
    public void AniEventEnd()
    {
        if (m_bLoading)
        {
            return;
        }

        m_bLoading = true;
        SceneManager scenes = GameObject.World.Scenes;
        scenes.LoadAdditive(m_NextScene);
        if (GameObject.Scene is { } own && own != scenes.ActiveScene)
        {
            scenes.Unload(own);
        }
    }
}
