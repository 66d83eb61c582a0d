using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Combat;

/// <summary>Stands where a missing effect would have been, labelled with its id, for a second; it draws nothing.</summary>
public sealed class CEffectDumyInstance : Component
{
    private const float LifeTime = 60f;

    public float m_Time;
    public Vector3 m_Pos;
    public string m_String = "";

    protected override void Start() => m_Time = LifeTime;

    protected override void Update()
    {
        m_Time -= libdef.GetDeltaTimeCount();
        if (m_Time < 0f)
        {
            GameObject.Destroy();
        }
    }
}
