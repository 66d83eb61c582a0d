namespace Quellbrin.Game.Lobby;

/// <summary>The publisher layer's constants: preference keys, login modes and flag bits of the saved record.</summary>
public static partial class Common
{
    public static class Const
    {
        public const int FirstLogin = 0;
        public const int GoogleLogin = 1;
        public const int GuestLogin = 2;
        public const string IsVurelSave = "IsVurelSave";
        public const string UUID = "UUID";
        public const int GetSkillPoint = 1;
    }

    /// <summary>Bits of the record's <c>CheckBit</c> byte and its bought faces.</summary>
    public static class Bit
    {
        [Flags]
        public enum eCHECKBIT : byte
        {
            None = 0,
            AlreadyOneReset = 8,
            AlreadyOneReview = 128,
        }

        [Flags]
        public enum ePURCHASEDFACE : ushort
        {
            None = 0,
            PurchasedFaceMan2 = 1,
            PurchasedFaceMan3 = 2,
            PurchasedFaceMan5 = 4,
            PurchasedFaceMan7 = 8,
            PurchasedFaceMan8 = 16,
            PurchasedFaceWoman1 = 32,
            PurchasedFaceWoman2 = 64,
            PurchasedFaceWoman3 = 128,
            PurchasedFaceWoman4 = 256,
            PurchasedFaceWoman5 = 512,
        }
    }

    public static class Path
    {
        /// <summary>The continue file, appended to the persistent folder with no separator.</summary>
        public const string ChangeFieldFile = "\\field.txt";
    }

    /// <summary>
    /// A number as eight digits: the leading zeros in the grey tag, the number itself in the highlight tag. Any number of
    /// 9 or less, negative ones included, counts as one digit.
    /// </summary>
    public static string ZeroGrayText(int number, string gray, string highlight)
    {
        int digits = 1;
        for (int rest = number; rest > 9; rest /= 10)
        {
            digits++;
        }

        int zeros = 8 - digits;
        return gray + (zeros > 0 ? new string('0', zeros) : "") + "</color>" + highlight
            + number.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
    }
}
