using Quellbrin.Engine.Physics;
using Quellbrin.Engine.Scenes;

namespace Quellbrin.Game.Flow;

/// <summary>While the player stands in it the squad allies are not called in.</summary>
public sealed class CFieldSquadOffBox : Component, ILatchedVolume
{
    /// <summary>Flags that must all be set; none enables.</summary>
    public CGameManager.eFLAG[]? m_FlagTbl;

    [Runtime]
    public FieldLatch m_Latch;

    private static readonly List<CFieldSquadOffBox> Boxes = [];

    public bool IsHolding => m_Latch.m_bEnter;

    protected override void FixedUpdate() => m_Latch.Step();

    protected override void OnTriggerStay(Collider other)
    {
        if ((CSceneManager.IsActive() || CSceneManager.IsEvent()) && FieldGimmick.PlayerOf(other) != null && FieldGimmick.IsEnable(m_FlagTbl)
            && CSceneManager.GetInstance() is { } scene)
        {
            m_Latch.Stay();
            scene.m_bSquadNpcOff = true;
        }
    }

    /// <summary>Overlapping boxes hand over: the allies come back only when no box holds the player.</summary>
    protected override void Update()
    {
        if (!m_Latch.TakeExit() || CSceneManager.GetInstance() is not { } scene)
        {
            return;
        }

        scene.m_bSquadNpcOff = LatchedVolumes.AnyHolding(GameObject.World, Boxes);
    }
}
