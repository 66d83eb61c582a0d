using System.Collections;
using Quellbrin.Engine.Input;
using Quellbrin.Engine.Maths;
using Quellbrin.Engine.Scenes;
using Quellbrin.Game.Chara;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;
using Quellbrin.Game.Player;

namespace Quellbrin.Game.Lobby;

/// <summary>
/// The Warden on the lobby's quay: it holds its ground, faces the enemy and fights on its own with the equipped moveset,
/// shooting from afar while it has rounds and cutting up close. It never loses life and counts nothing.
/// </summary>
public sealed class CChara_Human001_Lobby : CChara_Human001
{
    /// <summary>Seconds between two presses, and how long each is held.</summary>
    public const float PressSeconds = 0.2f, HoldSeconds = 0.1f;

    /// <summary>Beyond this distance the avatar shoots, when its left-hand weapon has rounds.</summary>
    public const float MeleeReach = 2.5f;

    public const float FaceRight = 0f, FaceLeft = 180f;

    /// <summary>Where the avatar was set up; it never leaves this x.</summary>
    public Vector3 m_posStart;

    private Routine? m_autoAttackDownStart, m_autoAttackDown, m_autoAttackUp;
    private readonly Wait wSeconds = Wait.Seconds(PressSeconds);
    private readonly Wait wSeconds2 = Wait.Seconds(HoldSeconds);

    protected override void InitCharaCallback()
    {
        base.InitCharaCallback();
        m_posStart = Transform.Position;
        m_autoAttackDownStart = StartRoutine(AutoInputAttackDown());
    }

    /// <summary>One press: the sub-attack from afar while there are rounds, else the attack; then the next press.</summary>
    private IEnumerator AutoInputAttackDown()
    {
        yield return wSeconds;
        InputState.Current.SetButtonDown(ChooseButton(DistanceToLastOther(), LeftBullets()));
        m_autoAttackDown = StartRoutine(AutoInputAttackDown());
        m_autoAttackUp = StartRoutine(AutoInputAttackUp());
    }

    private IEnumerator AutoInputAttackUp()
    {
        yield return wSeconds2;
        InputState.Current.SetButtonUp(VirtualButtons.Fire2);
        InputState.Current.SetButtonUp(VirtualButtons.Fire1);
    }

    /// <summary>"Fire2" beyond melee reach with rounds left, "Fire1" otherwise.</summary>
    public static string ChooseButton(float distance, int bullets) =>
        distance > MeleeReach && bullets > 0 ? VirtualButtons.Fire2 : VirtualButtons.Fire1;

    private int LeftBullets() =>
        m_Param is { } data && data.m_CurrentWeaponSlot < m_LWeaponBulletNum.Length ? m_LWeaponBulletNum[data.m_CurrentWeaponSlot] : 0;

    /// <summary>The distance to the last other character of the registry; 0 when there is none.</summary>
    private float DistanceToLastOther()
    {
        float distance = 0f;
        foreach (CChara c in m_ObjectList)
        {
            if (c != this)
            {
                distance = Vector3.Distance(Transform.Position, c.Transform.Position);
            }
        }

        return distance;
    }

    /// <summary>Moves as any character, then holds its x and turns to the last active character of the registry.</summary>
    public override void MoveProc()
    {
        base.MoveProc();
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(m_posStart.X, p.Y, p.Z);
        foreach (CChara c in m_ObjectList)
        {
            if (c != this && c.m_bActive && c.m_ObjectType == eOBJTYPE.CHARA)
            {
                Vector3 e = Transform.EulerAngles;
                Transform.EulerAngles = new Vector3(e.X, FacingYaw(Transform.Position, c.Transform.Position), e.Z);
            }
        }
    }

    /// <summary>Yaw 0 when the target lies less than 90 degrees from +x, else 180.</summary>
    public static float FacingYaw(Vector3 from, Vector3 to) => Vector3.Dot(to - from, Vector3.Right) > 0f ? FaceRight : FaceLeft;

    /// <summary>Life, pending life, SP and the exceed timer never change.</summary>
    public override void UpdateLife()
    {
    }

    /// <summary>Hits still show and echo; nothing is added to the pending life.</summary>
    public override void AddLife(int life, bool bCmdEcoh, bool bScrEcoh, Vector3 ScrEcohPos, CGIndScreenManager.eATKINFOSTRING cri)
    {
    }

    public override void IncCountTbl(CCharaData.eCOUNTLIST type)
    {
    }

    protected override void OnDestroyed()
    {
        StopRoutine(m_autoAttackDownStart);
        StopRoutine(m_autoAttackDown);
        StopRoutine(m_autoAttackUp);
        base.OnDestroyed();
    }
}
