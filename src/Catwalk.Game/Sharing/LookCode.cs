using System.Text;
using Catwalk.Game.Data;

namespace Catwalk.Game.Sharing;

/// <summary>
/// A short printable code for a look, to share through the clipboard: "CW-" and groups of
/// base-32 letters holding a version, the look and a checksum. Decoding checks everything and
/// says in one sentence what is wrong, so a bad code never changes anything.
/// </summary>
public static class LookCode
{
    public const int Version = 1;
    private const string Prefix = "CW";
    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    // version, character, six items, pose, stage, then two checksum bytes
    private const int PayloadLength = 10, CodeBytes = PayloadLength + 2;
    /// <summary>Longer than any code with generous spacing; more is not a code, whatever it holds.</summary>
    private const int MaxInput = 80;

    public const string Empty = "Paste a look code first.";
    public const string NotACode = "That is not a look code.";
    public const string Damaged = "This look code is damaged: a letter is wrong or missing.";
    public const string FromTheFuture = "This look code comes from a newer Catwalk. Update the game to open it.";
    public const string UnknownContent = "This look code names clothes or a stage this game does not have.";

    /// <summary>The code of a look; null when a value cannot be written (no such look is made by the game).</summary>
    public static string? Encode(Look look)
    {
        var bytes = new byte[CodeBytes];
        bytes[0] = Version;
        if (!TryByte(look.Character, out bytes[1])) return null;
        for (int i = 0; i < Look.Slots.Length; i++)
            if (!TryByte(look.ItemIn(Look.Slots[i]), out bytes[2 + i])) return null;
        if (!TryByte(look.Pose, out bytes[8]) || !TryByte(look.Stage, out bytes[9])) return null;
        return EncodeBytes(bytes);
    }

    /// <summary>Seals the payload (the first bytes of the buffer) with its checksum and writes the letters.</summary>
    internal static string EncodeBytes(byte[] bytes)
    {
        ushort sum = Checksum(bytes.AsSpan(0, PayloadLength));
        bytes[10] = (byte)(sum >> 8);
        bytes[11] = (byte)sum;
        var letters = ToBase32(bytes);
        var sb = new StringBuilder(Prefix);
        for (int i = 0; i < letters.Length; i += 5) sb.Append('-').Append(letters, i, Math.Min(5, letters.Length - i));
        return sb.ToString();
    }

    /// <summary>Reads a code; on failure returns null and the message to show.</summary>
    public static Look? Decode(string? text, Catalogue? catalogue, out string? error)
    {
        error = null;
        var trimmed = (text ?? "").Trim();
        if (trimmed.Length == 0) { error = Empty; return null; }
        if (trimmed.Length > MaxInput) { error = NotACode; return null; }
        var compact = new StringBuilder(trimmed.Length);
        foreach (char c in trimmed)
        {
            if (c is '-' or ' ' or '\t' or '\r' or '\n') continue;
            compact.Append(char.ToUpperInvariant(c));
        }
        var s = compact.ToString();
        if (!s.StartsWith(Prefix, StringComparison.Ordinal)) { error = NotACode; return null; }
        var bytes = FromBase32(s.AsSpan(Prefix.Length));
        if (bytes == null) { error = NotACode; return null; }
        if (bytes.Length != CodeBytes) { error = Damaged; return null; }
        ushort sum = Checksum(bytes.AsSpan(0, PayloadLength));
        if (bytes[10] != (byte)(sum >> 8) || bytes[11] != (byte)sum) { error = Damaged; return null; }
        if (bytes[0] > Version) { error = FromTheFuture; return null; }
        if (bytes[0] != Version) { error = NotACode; return null; }

        var items = new List<AttachmentDataItem>();
        for (int i = 0; i < Look.Slots.Length; i++)
        {
            int index = bytes[2 + i] - 1;
            if (index >= 0) items.Add(new AttachmentDataItem { Type = Look.Slots[i], Index = index });
        }
        var look = new Look(bytes[1] - 1, items, bytes[8] - 1, bytes[9] - 1);
        if (catalogue != null && !Exists(look, catalogue)) { error = UnknownContent; return null; }
        return look;
    }

    private static bool Exists(Look look, Catalogue c)
    {
        if (c.Get<LevelAsset>()?.GetData(look.Character) == null) return false;
        if (look.Pose < 0 || c.Get<PoseAsset>()?.GetDanceData(look.Pose) == null) return false;
        if (look.Stage >= 0 && c.Get<BackgroundAsset>()?.GetData(look.Stage) == null) return false;
        foreach (var item in look.Items)
            if (SlotAsset(c, item.Type)?.GetData(item.Index, SpecialTypeEnum.none) == null) return false;
        return true;
    }

    private static EquipmentAsset? SlotAsset(Catalogue c, EquipmentTypeEnum type) => type switch
    {
        EquipmentTypeEnum.Hair => c.Get<HairAsset>(),
        EquipmentTypeEnum.Shirt => c.Get<ShirtAsset>(),
        EquipmentTypeEnum.Skirt => c.Get<SkirtAsset>(),
        EquipmentTypeEnum.Accessory => c.Get<AccessoryAsset>(),
        EquipmentTypeEnum.Shoe => c.Get<ShoeAsset>(),
        EquipmentTypeEnum.Face => c.Get<FaceAsset>(),
        _ => null,
    };

    /// <summary>Values are stored one above themselves so that 0 can mean "none" (-1).</summary>
    private static bool TryByte(int value, out byte b)
    {
        b = 0;
        if (value < -1 || value > 254) return false;
        b = (byte)(value + 1);
        return true;
    }

    /// <summary>CRC-16/CCITT: catches every single wrong letter and every swap of two.</summary>
    private static ushort Checksum(ReadOnlySpan<byte> data)
    {
        ushort crc = 0xFFFF;
        foreach (var b in data)
        {
            crc ^= (ushort)(b << 8);
            for (int i = 0; i < 8; i++) crc = (crc & 0x8000) != 0 ? (ushort)((crc << 1) ^ 0x1021) : (ushort)(crc << 1);
        }
        return crc;
    }

    private static string ToBase32(byte[] bytes)
    {
        var sb = new StringBuilder();
        int buffer = 0, bits = 0;
        foreach (var b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= 5)
            {
                sb.Append(Alphabet[(buffer >> (bits - 5)) & 31]);
                bits -= 5;
            }
        }
        if (bits > 0) sb.Append(Alphabet[(buffer << (5 - bits)) & 31]);
        return sb.ToString();
    }

    private static byte[]? FromBase32(ReadOnlySpan<char> letters)
    {
        var bytes = new List<byte>();
        int buffer = 0, bits = 0;
        foreach (char raw in letters)
        {
            // Letters that are easy to misread count as the digits they look like.
            char c = raw switch { 'O' => '0', 'I' or 'L' => '1', _ => raw };
            int v = Alphabet.IndexOf(c);
            if (v < 0) return null;
            buffer = ((buffer << 5) | v) & 0xFFFF;
            bits += 5;
            if (bits >= 8)
            {
                bytes.Add((byte)(buffer >> (bits - 8)));
                bits -= 8;
            }
        }
        // The spare bits of the last letter are written as zeros; anything else is a wrong letter.
        if ((buffer & ((1 << bits) - 1)) != 0) return Array.Empty<byte>();
        return bytes.ToArray();
    }
}
