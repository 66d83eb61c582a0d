using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Lobby;

public partial class Lobby
{
    /// <summary>The last hot-time reward claimed, saved in the record's tail (5 bytes).</summary>
    public sealed class HotTimeReward
    {
        public ushort rewardYear;
        public byte rewardMonth;
        public byte rewardDay;
        public byte rewardType;

        /// <summary>A read that fails leaves all four fields 0 and goes no further.</summary>
        public void SaveReadorWrite(libdef.CMemoryStream stream, libdef.CMemoryStream.eTYPE type)
        {
            try
            {
                stream.ReadorWrite(ref rewardYear, type);
                stream.ReadorWrite(ref rewardMonth, type);
                stream.ReadorWrite(ref rewardDay, type);
                stream.ReadorWrite(ref rewardType, type);
            }
            catch (EndOfStreamException)
            {
                rewardYear = 0;
                rewardMonth = 0;
                rewardDay = 0;
                rewardType = 0;
            }
        }
    }
}
