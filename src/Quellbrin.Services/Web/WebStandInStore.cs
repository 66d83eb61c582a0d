using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quellbrin.Engine.Platform;

namespace Quellbrin.Services.Web;

/// <summary>What a coupon gives: 1 gems, 2 money, 3 capacity (in hundredths), with the text shown to the player.</summary>
public sealed record CouponGift(int Index, int Value, string Msg, string Promotion);

public enum CouponAnswer
{
    Granted = 0,
    AlreadyUsed = 1,
    PromotionUsed = 2,
    Wrong = 3,
}

/// <summary>
/// The web stand-in's files in its folder: a record per user (named by a hash of the id, never by the id), the banned
/// users, the coupons and the coupons redeemed. Every write replaces its file whole.
/// </summary>
public sealed class WebStandInStore
{
    public const string RecordsFolder = "records";
    public const string BansFile = "bans.json";
    public const string CouponsFile = "coupons.json";
    public const string RedeemedFile = "redeemed.json";
    public const string NoticeFile = "notice.json";

    private readonly object _lock = new();
    private readonly string _folder;

    public WebStandInStore(string folder)
    {
        _folder = Path.GetFullPath(folder);
    }

    public string Folder => _folder;

    /// <summary>The record kept for a user, or null.</summary>
    public byte[]? ReadRecord(string userId)
    {
        lock (_lock)
        {
            string path = RecordPath(userId);
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
    }

    /// <summary>The check that came with the user's record, or null for a record stored without one.</summary>
    public string? ReadCheck(string userId)
    {
        lock (_lock)
        {
            string path = CheckPath(userId);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }

    /// <summary>Keeps the record and the check that came with it; a record without one drops the check of the last.</summary>
    public void WriteRecord(string userId, byte[] record, string? check = null)
    {
        lock (_lock)
        {
            string checkPath = CheckPath(userId);
            if (check is null)
            {
                if (File.Exists(checkPath))
                {
                    File.Delete(checkPath);
                }
            }
            else
            {
                AtomicFile.Write(checkPath, Encoding.UTF8.GetBytes(check));
            }

            AtomicFile.Write(RecordPath(userId), record);
        }
    }

    public bool IsBanned(string userId)
    {
        lock (_lock)
        {
            foreach (string banned in ReadList(BansFile))
            {
                if (banned == userId)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Redeems a code for a user: each code once per user, and one code of a promotion per user.</summary>
    public CouponAnswer Redeem(string code, string userId, out CouponGift? gift)
    {
        lock (_lock)
        {
            gift = null;
            Dictionary<string, CouponGift> coupons = ReadCoupons();
            if (!coupons.TryGetValue(code, out CouponGift? found))
            {
                return CouponAnswer.Wrong;
            }

            Dictionary<string, List<string>> redeemed = ReadRedeemed();
            string user = Hash(userId);
            if (!redeemed.TryGetValue(user, out List<string>? used))
            {
                used = [];
                redeemed[user] = used;
            }

            if (used.Contains(code))
            {
                return CouponAnswer.AlreadyUsed;
            }

            foreach (string other in used)
            {
                if (found.Promotion.Length > 0 && coupons.TryGetValue(other, out CouponGift? earlier) && earlier.Promotion == found.Promotion)
                {
                    return CouponAnswer.PromotionUsed;
                }
            }

            used.Add(code);
            AtomicFile.Write(Path.Combine(_folder, RedeemedFile), JsonSerializer.SerializeToUtf8Bytes(redeemed));
            gift = found;
            return CouponAnswer.Granted;
        }
    }

    /// <summary>The notice document as it stands in the folder; "{}" when there is none.</summary>
    public byte[] ReadNotice()
    {
        string path = Path.Combine(_folder, NoticeFile);
        return File.Exists(path) ? File.ReadAllBytes(path) : "{}"u8.ToArray();
    }

    private string RecordPath(string userId) => Path.Combine(_folder, RecordsFolder, Hash(userId) + ".dat");

    private string CheckPath(string userId) => Path.Combine(_folder, RecordsFolder, Hash(userId) + ".check");

    private static string Hash(string userId) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userId)));

    private List<string> ReadList(string name)
    {
        string path = Path.Combine(_folder, name);
        return File.Exists(path) ? JsonSerializer.Deserialize<List<string>>(File.ReadAllBytes(path)) ?? [] : [];
    }

    private Dictionary<string, CouponGift> ReadCoupons()
    {
        string path = Path.Combine(_folder, CouponsFile);
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(DefaultCoupons, new JsonSerializerOptions { WriteIndented = true }));
        }

        return JsonSerializer.Deserialize<Dictionary<string, CouponGift>>(File.ReadAllBytes(path)) ?? [];
    }

    private Dictionary<string, List<string>> ReadRedeemed()
    {
        string path = Path.Combine(_folder, RedeemedFile);
        return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, List<string>>>(File.ReadAllBytes(path)) ?? [] : [];
    }

    /// <summary>The coupons that a fresh installation offers.</summary>
    private static readonly Dictionary<string, CouponGift> DefaultCoupons = new(StringComparer.Ordinal)
    {
        ["SALTSEA-WELCOME"] = new(1, 50, "Welcome to the salvage corps: 50 gems.", ""),
        ["HARBOUR-LIGHTS"] = new(2, 5000, "The harbour watch sends 5000 money.", "harbour"),
        ["HARBOUR-TIDES"] = new(3, 500, "The harbour watch sends 5.00 SP of capacity.", "harbour"),
    };
}
