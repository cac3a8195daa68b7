using System.Globalization;

namespace Stonewake.Game.Photo;

/// <summary>
/// The names of the player's photos: "Screenshot", the local date and time as "yyyy-MM-dd-HH-mm-ss", the
/// room's two-character id and ".png", for example Screenshot2031-05-02-16-40-2112.png for room "12". A
/// second photo in the same second in the same room takes the same name and replaces the first.
/// </summary>
public static class PhotoNames
{
    public const string Prefix = "Screenshot";
    public const string Extension = ".png";
    public const string StampFormat = "yyyy-MM-dd-HH-mm-ss";
    public const string Pattern = "*" + Extension;
    public const int RoomIdLength = 2;

    private static readonly int StampLength = StampFormat.Length;

    /// <summary>The name of a photo taken at <paramref name="localTime"/> in room <paramref name="roomId"/>.</summary>
    public static string For(DateTime localTime, string roomId) =>
        Prefix + localTime.ToString(StampFormat, CultureInfo.InvariantCulture) + roomId + Extension;

    /// <summary>
    /// Whether <paramref name="name"/> is a photo the game took: the prefix, a real date and time, a room id of
    /// two letters or digits, and the extension, nothing more.
    /// </summary>
    public static bool IsPhoto(string name)
    {
        if (name is null || name.Length != Prefix.Length + StampLength + RoomIdLength + Extension.Length
            || !name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Extension, StringComparison.Ordinal))
        {
            return false;
        }
        var stamp = name.AsSpan(Prefix.Length, StampLength);
        if (!DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            return false;
        }
        var room = name.AsSpan(Prefix.Length + StampLength, RoomIdLength);
        return char.IsAsciiLetterOrDigit(room[0]) && char.IsAsciiLetterOrDigit(room[1]);
    }

    /// <summary>The room a photo was taken in, read from the two characters before ".png": "05" reads "5", "12" reads "12".</summary>
    public static string RoomOf(string name)
    {
        if (name is null || name.Length < RoomIdLength + Extension.Length)
        {
            return "";
        }
        var end = name.EndsWith(Extension, StringComparison.Ordinal) ? name.Length - Extension.Length : name.Length;
        var room = name.Substring(end - RoomIdLength, RoomIdLength);
        return room[0] == '0' ? room[1..] : room;
    }
}
