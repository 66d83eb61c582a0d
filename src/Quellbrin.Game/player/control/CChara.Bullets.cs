/*
 * Counts the bullets of each hand per weapon slot, runs the reload timers and passes calls on to
 * the weapons held. A shot goes through UseBullet, which starts the hand's timer when the count
 * reaches zero; UpdateBulletCollTime counts that timer down, and ReloadBullet refills the count
 * when it runs out. The counts, timers and their maxima lie in arrays indexed by slot, and small
 * selectors pick the left or right set so that both hands share one path. A timer maximum must be
 * above zero, because a timer at zero means that no reload is running.
 */
using Quellbrin.Engine.Maths;
using Quellbrin.Game.Combat;
using Quellbrin.Game.Foundation;
using Quellbrin.Game.Hud;

namespace Quellbrin.Game.Chara;

/// <summary>Magazines and reload timers of both hands in both slots, and the wrappers over the hands' weapons.</summary>
public partial class CChara
{
    public const int WeaponSlotNum = 2;

    /// <summary>The resting clip of a weapon figure.</summary>
    private const string WeaponRestAnim = "stand";

    /// <summary>Volume of the empty and reloaded voices.</summary>
    private const float BulletVoiceVolume = 0.5f;

    /// <summary>Banner lines of a finished reload, for the left and the right hand.</summary>
    private const CGIndCommandLine.eCMDTYPE ReloadLeftLine = CGIndCommandLine.eCMDTYPE.RELOAD_L, ReloadRightLine = CGIndCommandLine.eCMDTYPE.RELOAD_R;

    public int[] m_LWeaponBulletMax = new int[WeaponSlotNum], m_RWeaponBulletMax = new int[WeaponSlotNum];
    public int[] m_LWeaponBulletNum = new int[WeaponSlotNum], m_RWeaponBulletNum = new int[WeaponSlotNum];
    public float[] m_LWeaponCollTime = new float[WeaponSlotNum], m_RWeaponCollTime = new float[WeaponSlotNum];
    public float[] m_LWeaponCollTimeMax = new float[WeaponSlotNum], m_RWeaponCollTimeMax = new float[WeaponSlotNum];

    /// <summary>
    /// Any hand but LEFT picks the right array, NONE included, so callers of these selectors rule
    /// out NONE first.
    /// </summary>
    private int[] BulletMax(eWEAPONHANDTYPE hand) => hand == eWEAPONHANDTYPE.LEFT ? m_LWeaponBulletMax : m_RWeaponBulletMax;

    private int[] BulletNum(eWEAPONHANDTYPE hand) => hand == eWEAPONHANDTYPE.LEFT ? m_LWeaponBulletNum : m_RWeaponBulletNum;

    private float[] CollTime(eWEAPONHANDTYPE hand) => hand == eWEAPONHANDTYPE.LEFT ? m_LWeaponCollTime : m_RWeaponCollTime;

    private float[] CollTimeMax(eWEAPONHANDTYPE hand) => hand == eWEAPONHANDTYPE.LEFT ? m_LWeaponCollTimeMax : m_RWeaponCollTimeMax;

    public bool IsBullet(eWEAPONHANDTYPE hand) => hand != eWEAPONHANDTYPE.NONE && BulletNum(hand)[CurrentSlot()] > 0;

    /// <summary>Spends one bullet; the last one starts the reload. False only for an empty magazine.</summary>
    public bool UseBullet(eWEAPONHANDTYPE hand)
    {
        // Without a hand there is no magazine to empty, so the shot is allowed, although IsBullet
        // answers false for the same value.
        if (hand == eWEAPONHANDTYPE.NONE)
        {
            return true;
        }

        int slot = CurrentSlot();
        int[] num = BulletNum(hand);
        if (num[slot] <= 0)
        {
            return false;
        }

        num[slot]--;
        // Reached only by the shot that takes the count from 1 to 0. Later calls stop at the check
        // above, so pulling the trigger on an empty magazine does not restart the timer.
        if (num[slot] == 0)
        {
            CollTime(hand)[slot] = CollTimeMax(hand)[slot];
            CSoundManager.PlaySE(CSoundManager.eID.VEMPTY, Transform.Position, BulletVoiceVolume);
        }

        return true;
    }

    /// <summary>
    /// Fills the magazine at once, whether the timer ran out or not; a negative slot means the one
    /// in hand.
    /// </summary>
    public void ReloadBullet(eWEAPONHANDTYPE hand, int slot)
    {
        if (hand == eWEAPONHANDTYPE.NONE)
        {
            return;
        }

        if (slot < 0)
        {
            slot = CurrentSlot();
        }

        if (hand == eWEAPONHANDTYPE.RIGHT)
        {
            LONGSWORD_ReloadParamUpEffect();
        }

        // Stops a countdown still running, which would otherwise end in a second reload with its
        // own voice and banner.
        CollTime(hand)[slot] = 0f;
        BulletNum(hand)[slot] = BulletMax(hand)[slot];
        // Slots count from 0, while the banner gets 1 or 2.
        CGIndCommandLine.SetCommandLine(hand == eWEAPONHANDTYPE.RIGHT ? ReloadRightLine : ReloadLeftLine, slot + 1);
    }

    /// <summary>Runs the reload timers by the frame's time times add; without bUpdate only the slot in hand.</summary>
    public void UpdateBulletCollTime(float add, bool bUpdate)
    {
        for (int slot = 0; slot < WeaponSlotNum; slot++)
        {
            if (!bUpdate && slot != CurrentSlot())
            {
                continue;
            }

            UpdateHandCollTime(eWEAPONHANDTYPE.LEFT, slot, add);
            UpdateHandCollTime(eWEAPONHANDTYPE.RIGHT, slot, add);
        }
    }

    private void UpdateHandCollTime(eWEAPONHANDTYPE hand, int slot, float add)
    {
        float[] timer = CollTime(hand);
        // An idle timer must stop here, or the magazine would be refilled on every update.
        if (timer[slot] <= 0f)
        {
            return;
        }

        // A timer of 60 with a frame time of 1 takes 60 updates at add 1, and 30 at add 2.
        timer[slot] -= libdef.GetDeltaTimeCount() * add;
        if (timer[slot] <= 0f)
        {
            // The slot is passed on because it may not be the one in hand; the reload also sets
            // the timer back to exactly 0.
            ReloadBullet(hand, slot);
            CSoundManager.PlaySE(CSoundManager.eID.VCHARGE, Transform.Position, BulletVoiceVolume);
        }
    }

    /// <summary>
    /// The flag reflects the right magazine at the moment of the call, so it goes stale once a
    /// bullet is spent or the slot changes.
    /// </summary>
    public void SetBulletAtkSArm()
    {
        if (IsBullet(eWEAPONHANDTYPE.RIGHT))
        {
            orPRGFLG(PRG_FLAG.ATKSPARM);
        }
        else
        {
            clrPRGFLG(PRG_FLAG.ATKSPARM);
        }
    }

    public void SetWeaponFlag(eWEAPONHANDTYPE hand, float atkStart, float atkEnd) => GetWeapon(hand)?.SetFlag(this, hand, atkStart, atkEnd);

    public void SetWeaponFlagNext(eWEAPONHANDTYPE hand, float atkStart, float atkEnd) => GetWeapon(hand)?.SetFlagNext(this, hand, atkStart, atkEnd);

    /// <summary>
    /// An empty hand reports true, the same answer as a successful shot.
    /// </summary>
    public bool FireWeapon(eWEAPONHANDTYPE hand, Vector3 position, int mode) => GetWeapon(hand)?.Fire(this, hand, position, mode) ?? true;

    public bool ChargeFireWeaponGun(eWEAPONHANDTYPE hand, Vector3 position) => GetWeaponGun(hand)?.ChargeFire(this, hand, position) ?? true;

    public float WeaponCalcAddAtkPowRate(eWEAPONHANDTYPE hand, CChara target) =>
        GetWeapon(hand)?.WeaponCalcAddAtkPowRateCalcAddAttackRate(target) ?? 0f;

    public float GetWeaponGunAttackStartTime(eWEAPONHANDTYPE hand) => GetWeaponGun(hand)?.AttackStartTime(this, hand) ?? 0f;

    public float GetWeaponGunAttackEndTime(eWEAPONHANDTYPE hand) => GetWeaponGun(hand)?.AttackEndTime(this, hand) ?? 0f;

    public void SetWeaponLocusDraw(eWEAPONHANDTYPE hand, bool bDraw) => GetWeapon(hand)?.SetLocusDraw(bDraw);

    /// <summary>
    /// Without a weapon this gives the zero vector, not the character's position.
    /// </summary>
    public Vector3 GetWeaponNodePos(eWEAPONHANDTYPE hand, string name) => GetWeapon(hand)?.GetNodePos(name) ?? Vector3.Zero;

    /// <summary>The weapons of the slot in hand back to their resting clip.</summary>
    public void SetWeaponDefaultAnim()
    {
        int slot = CurrentSlot();
        PlayMotGfxAnim(WeaponFigure(eWEAPONHANDTYPE.RIGHT, slot), WeaponRestAnim, 0f, false);
        PlayMotGfxAnim(WeaponFigure(eWEAPONHANDTYPE.LEFT, slot), WeaponRestAnim, 0f, false);
    }

    /// <summary>Puts the weapons' chains and trails back at the hands after a teleport.</summary>
    public void ResetWeapon()
    {
        // Steps through the enum by value, so the weapon figures must stay consecutive from
        // WEAPON_L to WEAPON_R2. A missing figure or weapon is skipped.
        for (eMOTGFXTYPE slot = eMOTGFXTYPE.WEAPON_L; slot <= eMOTGFXTYPE.WEAPON_R2; slot++)
        {
            GetMotGfx(slot)?.GetComponent<CWeapon>()?.Reset();
        }
    }
}
