using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Hud;

/// <summary>The ring that marks a tap: each time it is shown it plays its clip once, then hides itself.</summary>
public sealed class CGIndTapEffect : Component
{
    private ClipPlayer? m_Player;

    protected override void Created() => m_Player = GetComponent<ClipPlayer>();

    protected override void OnEnabled() => m_Player?.Play();

    protected override void Update()
    {
        if (m_Player is null || !m_Player.IsPlaying)
        {
            GameObject.SetActive(false);
        }
    }
}
