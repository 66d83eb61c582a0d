using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Combat;

/// <summary>A part of an effect that a hit shows (ON, hidden until then) or removes (OFF).</summary>
public sealed class CEffectHitTrigger : Component
{
    private static readonly List<CEffectHitTrigger> Found = [];

    public enum eTYPE
    {
        ON = 0,
        OFF = 1,
    }

    public eTYPE m_Type;

    protected override void Created()
    {
        if (m_Type == eTYPE.ON)
        {
            GameObject.SetActive(false);
        }
    }

    public void OnTrigger()
    {
        if (m_Type == eTYPE.ON)
        {
            GameObject.SetActive(true);
        }
        else
        {
            GameObject.Destroy();
        }
    }

    /// <summary>Fires every hit trigger in the object's tree, hidden ones included.</summary>
    public static void Trigger(GameObject obj)
    {
        Found.Clear();
        obj.GetComponentsInChildren(Found, includeInactive: true);
        for (int i = 0; i < Found.Count; i++)
        {
            Found[i].OnTrigger();
        }

        Found.Clear();
    }
}
