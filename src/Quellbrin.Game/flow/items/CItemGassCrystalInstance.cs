using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Particles;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>
/// An energy crystal: touched, it pops back, then speeds to the character's hip and is absorbed, giving skill
/// capacity or life. A big one bursts into ten small ones.
/// </summary>
public sealed partial class CItemGassCrystalInstance : Component
{
    public enum eSTATUS
    {
        eSTATUS_IDLE = 0,
        eSTATUS_MOVE = 1,
        eSTATUS_EXIT = 2,
        eSTATUS_B_EXIT = 3,
    }

    [Flags]
    public enum eFLAG
    {
        NONE = 0,

        /// <summary>It flies to one particular character, not the player.</summary>
        UNIQUEID = 1,
    }

    /// <summary>The kind: a small or big capacity crystal, or a life crystal.</summary>
    [Runtime]
    public CItemManager.eID m_Id = CItemManager.eID.CAPA_S;

    [Runtime]
    public eSTATUS m_Status;

    [Runtime]
    public eFLAG m_Flag;

    [Runtime]
    public float m_Spd;

    [Runtime]
    public float m_Acc = AccStart;

    /// <summary>While flying, the wait before it moves; once absorbed, the time since.</summary>
    [Runtime]
    public float m_Time;

    /// <summary>Its index among the field's placed crystals; -1 for a dropped one.</summary>
    [Runtime]
    public int m_Idx = -1;

    /// <summary>The field it was placed in, which its taking is recorded under wherever it is absorbed.</summary>
    [Runtime]
    public int m_FieldIdx = -1;

    [Runtime]
    public uint m_UniqueId;

    [Runtime]
    public int m_Recover;

    private readonly List<TrailRenderer> _trails = [];
    private bool _lit;

    /// <summary>Flies to that character and gives it a fixed amount of life.</summary>
    public void SetUniqueId(uint uniqueId, int recover)
    {
        m_UniqueId = uniqueId;
        m_Recover = recover;
        m_Flag |= eFLAG.UNIQUEID;
    }

    /// <summary>Starts the flight backwards, so that it first drifts away, then turns and speeds in.</summary>
    public void SetMoveStatus()
    {
        m_Status = eSTATUS.eSTATUS_MOVE;
        m_Spd = StartSpeed;
        if (CItemManager.TryGetInstance() is { } manager)
        {
            Transform.SetParent(manager.Transform);
        }
    }

    /// <summary>The target: its own character, or the player.</summary>
    public CChara? GetChara() => (m_Flag & eFLAG.UNIQUEID) != 0 ? CChara.GetObjectFromUniqueId(m_UniqueId) : CChara.GetControlChara();

    /// <summary>Registers its light once its kind is known.</summary>
    public void Light()
    {
        if (_lit)
        {
            return;
        }

        _lit = true;
        bool big = m_Id == CItemManager.eID.CAPA_B;
        CCameraHelper.AddTorchLightFilter(GameObject, big ? BigLightMin : LightMin, big ? BigLightRange : LightRange);
    }

    protected override void OnDestroyed()
    {
        if (_lit)
        {
            CCameraHelper.RemoveTorchLightFilter(GameObject);
        }
    }

    protected override void Update()
    {
        if (!(CSceneManager.IsActive() || CSceneManager.IsEvent()))
        {
            return;
        }

        float dt = libdef.GetDeltaTimeCount();
        switch (m_Status)
        {
            case eSTATUS.eSTATUS_IDLE:
                UpdateIdle();
                break;
            case eSTATUS.eSTATUS_MOVE:
                UpdateMove(dt);
                break;
            case eSTATUS.eSTATUS_EXIT:
                UpdateExit(dt);
                break;
            case eSTATUS.eSTATUS_B_EXIT when CEffectInstance.IsEnd(GameObject, null):
                GameObject.Destroy();
                break;
        }
    }
}
