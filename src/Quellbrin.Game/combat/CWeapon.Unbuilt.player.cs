/*
 * Declares the operations of a weapon figure, most of them virtual so that a kind of weapon can
 * override them. The base versions keep no state: the commands have empty bodies, and the queries
 * return fixed neutral answers, apart from the node lookup, which reads the figure's transform.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;

namespace Quellbrin.Game.Combat;

/// <summary>The component of a weapon figure: arms attacks, fires and reloads by its kind.</summary>
public partial class CWeapon : Component
{
    public enum eMOTIONTYPE
    {
        NORMAL = 0,
        BULLET = 1,
        GUNRAPID = 2,
        NONEDIR = 3,
        SNIPE = 4,
        PILE = 5,
    }

    [Unbuilt]
    public virtual void SetFlag(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
    }

    [Unbuilt]
    public virtual void SetFlagNext(CChara chara, CChara.eWEAPONHANDTYPE hand, float atkStart, float atkEnd)
    {
    }

    [Unbuilt]
    public virtual bool Fire(CChara chara, CChara.eWEAPONHANDTYPE hand, Vector3 pos, int mode) => true;

    [Unbuilt]
    public virtual eMOTIONTYPE GetMotionType() => eMOTIONTYPE.NORMAL;

    [Unbuilt]
    public virtual float WeaponCalcAddAtkPowRateCalcAddAttackRate(CChara target) => 0f;

    [Unbuilt]
    public virtual void Reset()
    {
    }

    [Unbuilt]
    public virtual void SetLocusDraw(bool bDraw)
    {
    }

    [Unbuilt]
    public void SetupBullet(int slot, CChara.eWEAPONHANDTYPE hand, CChara chara, bool bInitMax, bool bInitBullet)
    {
    }

    /// <summary>
    /// The name is not looked up: any name, known or not, gives the component's own position.
    /// </summary>
    [Unbuilt]
    public Vector3 GetNodePos(string name) => Transform.Position;
}
