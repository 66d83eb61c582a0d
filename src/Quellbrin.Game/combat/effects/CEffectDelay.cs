/*
 * Switches off the mesh renderer, clip player and animator on its own object at creation, counts
 * m_DelayTime down, then switches them on and disables itself. Child objects are not touched.
 */
using Quellbrin.Engine.Animation;
using Quellbrin.Engine.Rendering;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Holds back its object's mesh, clip and animator for a while.</summary>
public sealed class CEffectDelay : Component
{
    public float m_DelayTime;

    protected override void Created() => Switch(false);

    protected override void Update()
    {
        // The update that uses up the delay still returns, so the parts come on in the next one.
        if (m_DelayTime > 0f)
        {
            m_DelayTime -= libdef.GetDeltaTimeCount();
            return;
        }

        Switch(true);
        Enabled = false;
    }

    private void Switch(bool on)
    {
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = on;
        }

        if (GetComponent<ClipPlayer>() is { } clip)
        {
            clip.Enabled = on;
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = on;
        }
    }
}
