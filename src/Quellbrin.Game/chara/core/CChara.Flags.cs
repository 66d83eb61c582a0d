/*
 * Bit operations on the character's state words, one enum type to each word, so the compiler
 * rejects a mask meant for another word. The instance methods work on the character's own fields,
 * while the static overloads apply the same operations to a variable that the caller supplies. The
 * frame, reset and query code reads and writes its state through these words: PreProc, for
 * example, stops the frame on a DESTROY bit, and MainProc runs the action a second time on REACT.
 * The fields are public and InitChara assigns some of them directly, so the accessors are not the
 * only writers.
 */
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Chara;

/// <summary>The seven flag words and their accessors: tst reads, the others change the word and return it.</summary>
public partial class CChara
{
    /// <summary>
    /// InitChara clears only DEAD, DESTROY, DESTROYATKCHANCE, DEATH and OVERKILL here by name; it
    /// does not zero the whole word, as it does with m_NotFlag.
    /// </summary>
    public FLAG m_Flag;
    /// <summary>
    /// InitChara overwrites this word with STAND alone, dropping whatever other bits it held.
    /// </summary>
    public ACT_FLAG m_ActFlag;
    /// <summary>
    /// Restarts from DEFAULT in InitChara; ResetAttackState then takes NATTACK and NATTACK2 out.
    /// </summary>
    public PRG_FLAG m_PrgFlag;
    public NOT_FLAG m_NotFlag;
    public ATK_FLAG m_AtkFlag;
    public ATK_FLAG2 m_AtkFlag2;
    /// <summary>
    /// PreProc moves SNAKE_STEP1 on to SNAKE_STEP2 here, so the first bit lasts until the next
    /// PreProc that gets that far.
    /// </summary>
    public DMG_FLAG m_DmgFlag;

    /// <summary>
    /// Gives the shared bits, not a bool: word 0b0011 with mask 0b0110 gives 0b0010. Nonzero means
    /// at least one bit matched; to require them all, compare the result with the mask.
    /// </summary>
    public FLAG tstFLG(FLAG mask) => m_Flag & mask;
    /// <summary>
    /// Replaces the whole word, so bits absent from the mask are lost; orFLG adds bits and keeps
    /// the rest.
    /// </summary>
    public FLAG setFLG(FLAG mask) => m_Flag = mask;
    public FLAG orFLG(FLAG mask) => m_Flag |= mask;
    /// <summary>
    /// Keeps only the bits in the mask, the reverse of clrFLG: from 0b0111 with mask 0b0010, this
    /// leaves 0b0010 and clrFLG leaves 0b0101.
    /// </summary>
    public FLAG andFLG(FLAG mask) => m_Flag &= mask;
    /// <summary>
    /// Flips the masked bits, so a second call with the same mask restores the word.
    /// </summary>
    public FLAG xorFLG(FLAG mask) => m_Flag ^= mask;
    public FLAG clrFLG(FLAG mask) => m_Flag &= ~mask;

    public ACT_FLAG tstACTFLG(ACT_FLAG mask) => m_ActFlag & mask;
    public ACT_FLAG setACTFLG(ACT_FLAG mask) => m_ActFlag = mask;
    public ACT_FLAG orACTFLG(ACT_FLAG mask) => m_ActFlag |= mask;
    public ACT_FLAG andACTFLG(ACT_FLAG mask) => m_ActFlag &= mask;
    public ACT_FLAG xorACTFLG(ACT_FLAG mask) => m_ActFlag ^= mask;
    public ACT_FLAG clrACTFLG(ACT_FLAG mask) => m_ActFlag &= ~mask;

    public PRG_FLAG tstPRGFLG(PRG_FLAG mask) => m_PrgFlag & mask;
    /// <summary>
    /// This word has no set accessor; a full overwrite goes through the field, as in InitChara.
    /// </summary>
    public PRG_FLAG orPRGFLG(PRG_FLAG mask) => m_PrgFlag |= mask;
    public PRG_FLAG andPRGFLG(PRG_FLAG mask) => m_PrgFlag &= mask;
    public PRG_FLAG xorPRGFLG(PRG_FLAG mask) => m_PrgFlag ^= mask;
    public PRG_FLAG clrPRGFLG(PRG_FLAG mask) => m_PrgFlag &= ~mask;

    public NOT_FLAG tstNOTFLG(NOT_FLAG mask) => m_NotFlag & mask;
    public NOT_FLAG orNOTFLG(NOT_FLAG mask) => m_NotFlag |= mask;
    public NOT_FLAG andNOTFLG(NOT_FLAG mask) => m_NotFlag &= mask;
    public NOT_FLAG xorNOTFLG(NOT_FLAG mask) => m_NotFlag ^= mask;
    public NOT_FLAG clrNOTFLG(NOT_FLAG mask) => m_NotFlag &= ~mask;

    public ATK_FLAG tstATKFLG(ATK_FLAG mask) => m_AtkFlag & mask;
    public ATK_FLAG setATKFLG(ATK_FLAG mask) => m_AtkFlag = mask;
    public ATK_FLAG orATKFLG(ATK_FLAG mask) => m_AtkFlag |= mask;
    public ATK_FLAG andATKFLG(ATK_FLAG mask) => m_AtkFlag &= mask;
    public ATK_FLAG xorATKFLG(ATK_FLAG mask) => m_AtkFlag ^= mask;
    public ATK_FLAG clrATKFLG(ATK_FLAG mask) => m_AtkFlag &= ~mask;

    public ATK_FLAG2 tstATKFLG2(ATK_FLAG2 mask) => m_AtkFlag2 & mask;
    public ATK_FLAG2 setATKFLG2(ATK_FLAG2 mask) => m_AtkFlag2 = mask;
    public ATK_FLAG2 orATKFLG2(ATK_FLAG2 mask) => m_AtkFlag2 |= mask;
    public ATK_FLAG2 andATKFLG2(ATK_FLAG2 mask) => m_AtkFlag2 &= mask;
    public ATK_FLAG2 xorATKFLG2(ATK_FLAG2 mask) => m_AtkFlag2 ^= mask;
    public ATK_FLAG2 clrATKFLG2(ATK_FLAG2 mask) => m_AtkFlag2 &= ~mask;

    public DMG_FLAG tstDMGFLG(DMG_FLAG mask) => m_DmgFlag & mask;
    public DMG_FLAG orDMGFLG(DMG_FLAG mask) => m_DmgFlag |= mask;
    public DMG_FLAG andDMGFLG(DMG_FLAG mask) => m_DmgFlag &= mask;
    public DMG_FLAG xorDMGFLG(DMG_FLAG mask) => m_DmgFlag ^= mask;
    public DMG_FLAG clrDMGFLG(DMG_FLAG mask) => m_DmgFlag &= ~mask;

    /// <summary>
    /// The enum type of the arguments picks the overload. Testing takes the word by value because
    /// nothing is written back.
    /// </summary>
    public static FLAG tstFLG(FLAG data, FLAG mask) => data & mask;
    /// <summary>
    /// Enums are value types, so without ref the change would be made to a copy and the caller's
    /// variable would stay as it was.
    /// </summary>
    public static FLAG setFLG(ref FLAG data, FLAG mask) => data = mask;
    public static FLAG orFLG(ref FLAG data, FLAG mask) => data |= mask;
    public static FLAG andFLG(ref FLAG data, FLAG mask) => data &= mask;
    public static FLAG xorFLG(ref FLAG data, FLAG mask) => data ^= mask;
    public static FLAG clrFLG(ref FLAG data, FLAG mask) => data &= ~mask;

    public static ACT_FLAG tstFLG(ACT_FLAG data, ACT_FLAG mask) => data & mask;
    public static ACT_FLAG setFLG(ref ACT_FLAG data, ACT_FLAG mask) => data = mask;
    public static ACT_FLAG orFLG(ref ACT_FLAG data, ACT_FLAG mask) => data |= mask;
    public static ACT_FLAG andFLG(ref ACT_FLAG data, ACT_FLAG mask) => data &= mask;
    public static ACT_FLAG xorFLG(ref ACT_FLAG data, ACT_FLAG mask) => data ^= mask;
    public static ACT_FLAG clrFLG(ref ACT_FLAG data, ACT_FLAG mask) => data &= ~mask;

    public static PRG_FLAG tstFLG(PRG_FLAG data, PRG_FLAG mask) => data & mask;
    public static PRG_FLAG orFLG(ref PRG_FLAG data, PRG_FLAG mask) => data |= mask;
    public static PRG_FLAG andFLG(ref PRG_FLAG data, PRG_FLAG mask) => data &= mask;
    public static PRG_FLAG xorFLG(ref PRG_FLAG data, PRG_FLAG mask) => data ^= mask;
    public static PRG_FLAG clrFLG(ref PRG_FLAG data, PRG_FLAG mask) => data &= ~mask;

    public static NOT_FLAG tstFLG(NOT_FLAG data, NOT_FLAG mask) => data & mask;
    public static NOT_FLAG orFLG(ref NOT_FLAG data, NOT_FLAG mask) => data |= mask;
    public static NOT_FLAG andFLG(ref NOT_FLAG data, NOT_FLAG mask) => data &= mask;
    public static NOT_FLAG xorFLG(ref NOT_FLAG data, NOT_FLAG mask) => data ^= mask;
    public static NOT_FLAG clrFLG(ref NOT_FLAG data, NOT_FLAG mask) => data &= ~mask;

    public static ATK_FLAG tstFLG(ATK_FLAG data, ATK_FLAG mask) => data & mask;
    public static ATK_FLAG orFLG(ref ATK_FLAG data, ATK_FLAG mask) => data |= mask;
    public static ATK_FLAG andFLG(ref ATK_FLAG data, ATK_FLAG mask) => data &= mask;
    public static ATK_FLAG xorFLG(ref ATK_FLAG data, ATK_FLAG mask) => data ^= mask;
    public static ATK_FLAG clrFLG(ref ATK_FLAG data, ATK_FLAG mask) => data &= ~mask;

    public static ATK_FLAG2 tstFLG(ATK_FLAG2 data, ATK_FLAG2 mask) => data & mask;
    public static ATK_FLAG2 orFLG(ref ATK_FLAG2 data, ATK_FLAG2 mask) => data |= mask;
    public static ATK_FLAG2 andFLG(ref ATK_FLAG2 data, ATK_FLAG2 mask) => data &= mask;
    public static ATK_FLAG2 xorFLG(ref ATK_FLAG2 data, ATK_FLAG2 mask) => data ^= mask;
    public static ATK_FLAG2 clrFLG(ref ATK_FLAG2 data, ATK_FLAG2 mask) => data &= ~mask;

    public static DMG_FLAG tstFLG(DMG_FLAG data, DMG_FLAG mask) => data & mask;
    public static DMG_FLAG orFLG(ref DMG_FLAG data, DMG_FLAG mask) => data |= mask;
    public static DMG_FLAG andFLG(ref DMG_FLAG data, DMG_FLAG mask) => data &= mask;
    public static DMG_FLAG xorFLG(ref DMG_FLAG data, DMG_FLAG mask) => data ^= mask;
    public static DMG_FLAG clrFLG(ref DMG_FLAG data, DMG_FLAG mask) => data &= ~mask;

    /// <summary>
    /// Pad words have no field among these flags, so they are handled only through a caller's
    /// variable.
    /// </summary>
    public static ePAD tstFLG(ePAD data, ePAD mask) => data & mask;
    public static ePAD orFLG(ref ePAD data, ePAD mask) => data |= mask;
    public static ePAD andFLG(ref ePAD data, ePAD mask) => data &= mask;
    public static ePAD xorFLG(ref ePAD data, ePAD mask) => data ^= mask;
    public static ePAD clrFLG(ref ePAD data, ePAD mask) => data &= ~mask;
}
