/*
 * Turns three JSON documents into one checked, read-only bundle for the leaderboard. Load takes
 * them from disk and Parse from text; both end in Read, which runs one reader per subject and then
 * calls the private constructor. The medal and flag readers fill one shared picture dictionary,
 * keyed by prefix and name, so a repeated key is caught wherever it comes from. Each check that
 * fails throws a fault built by the file being read, so no half-checked bundle is ever returned.
 */
using System.Text.Json;
using Linkline.Game.Content;
using Linkline.Game.Leaderboard.Pictures;
using Linkline.Game.Leaderboard.Rivals;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard;

/// <summary>
/// The leaderboard's authored data: rows, ranks, colours, medals and climb timings, the rivals' names and
/// their flags, read from three files and checked as they load, so a bad value stops the game with a message
/// that names the file and the field.
/// </summary>
public sealed class LeaderboardAssets
{
    public const string ConfigFile = "assets/data/leaderboard.json";
    public const string NamesFile = "assets/data/leaderboard-names.json";
    public const string FlagsFile = "assets/data/leaderboard-flags.json";
    public const float FlagAspect = 1.5f;
    public const string FlagPrefix = "flag:";
    public const string MedalPrefix = "medal:";

    private const int MaxRank = int.MaxValue;

    private LeaderboardAssets(LeaderboardData data, LeaderboardAnimationData animation, NamePool names, List<PictureArt> flags,
        Sprite playerFlag, Dictionary<string, PictureArt> pictures)
    {
        Data = data;
        Animation = animation;
        Names = names;
        FlagArt = flags;
        PlayerFlag = playerFlag;
        Pictures = pictures;
    }

    public LeaderboardData Data { get; }
    public LeaderboardAnimationData Animation { get; }
    public NamePool Names { get; }

    /// <summary>Every flag in file order; a saved row refers to its flag by its place in this list.</summary>
    public IReadOnlyList<PictureArt> FlagArt { get; }

    public Sprite PlayerFlag { get; }

    /// <summary>Every drawn picture (flags and medals) by its sprite key, for the host's painter.</summary>
    public IReadOnlyDictionary<string, PictureArt> Pictures { get; }

    /// <summary>A fresh pool of every flag, for the rivals' draws.</summary>
    public FlagPool CreateFlagPool()
    {
        var pool = new FlagPool();
        pool.Flags.AddRange(FlagSprites());
        return pool;
    }

    /// <summary>
    /// Builds a new list on each call, in file order, so a caller may shuffle or empty it without
    /// moving the places that saved rows refer to.
    /// </summary>
    public List<Sprite> FlagSprites() => FlagArt.Select(art => art.Sprite).ToList();

    /// <summary>Loads the three files under the folder holding <c>assets/</c>.</summary>
    public static LeaderboardAssets Load(string root)
    {
        // The using declarations close the files already opened when a later one fails, and close
        // all three once Read has returned or thrown.
        using var config = ContentFile.Open(Path.Combine(root, ConfigFile));
        using var names = ContentFile.Open(Path.Combine(root, NamesFile));
        using var flags = ContentFile.Open(Path.Combine(root, FlagsFile));
        return Read(config, names, flags);
    }

    /// <summary>
    /// The usual file names go along with the text, so a fault reads the same as it would for a
    /// file on disk.
    /// </summary>
    public static LeaderboardAssets Parse(string configJson, string namesJson, string flagsJson)
    {
        using var config = ContentFile.Parse(configJson, ConfigFile);
        using var names = ContentFile.Parse(namesJson, NamesFile);
        using var flags = ContentFile.Parse(flagsJson, FlagsFile);
        return Read(config, names, flags);
    }

    private static LeaderboardAssets Read(ContentFile config, ContentFile namesFile, ContentFile flagsFile)
    {
        // Medals are added to this dictionary first, inside ReadData, and flags after them.
        var pictures = new Dictionary<string, PictureArt>();
        var data = ReadData(config, pictures);
        var animation = ReadAnimation(config);
        var names = ReadNames(namesFile);
        var flags = ReadFlags(flagsFile, pictures, out var playerFlag);
        return new LeaderboardAssets(data, animation, names, flags, playerFlag, pictures);
    }

    private static LeaderboardData ReadData(ContentFile file, Dictionary<string, PictureArt> pictures)
    {
        var root = file.Root;
        // At least two rows, so the range of the next field is never empty and the climb has a
        // rival beside the player. With 2 rows only index 0 is allowed; with 50, indexes 0 to 48.
        var slotCount = file.Int(root, "", "slotCount", 2, 50);
        // The table keeps one row fewer than the climb (no player row), and the player's place must be one of them.
        var playerSlotIndex = file.Int(root, "", "playerSlotIndex", 0, slotCount - 2);
        var margin = file.Float(root, "", "margin", 0f, 200f);
        var rankData = ReadRankData(file, slotCount);
        var medals = ReadMedals(file, pictures);
        return new LeaderboardData(medals)
        {
            SlotCount = slotCount,
            PlayerSlotIndex = playerSlotIndex,
            Margin = margin,
            LeaderboardRankData = rankData,
        };
    }

    private static LeaderboardRankData ReadRankData(ContentFile file, int slotCount)
    {
        const string field = "rankData";
        var rank = file.Property(file.Root, "", field);
        // The 100 ranks kept free at the top exceed the largest slot count, 50, so the ranks of
        // rows below the player stay within an int.
        var startRank = file.Int(rank, field, "playerStartRank", 1, MaxRank - 100);
        // The start rank lives both in the config and in the table's constant. The load insists
        // that they agree, so changing one means changing the other.
        if (startRank != LeaderboardTable.DefaultPlayerRank)
        {
            throw file.Fault(ContentFile.Join(field, "playerStartRank"),
                $"must be {LeaderboardTable.DefaultPlayerRank}, the rank the leaderboard tab shows before the first climb, found {startRank}");
        }
        var data = new LeaderboardRankData
        {
            PlayerStartRank = startRank,
            MinRankStep = file.Int(rank, field, "minRankStep", 0, MaxRank),
            MaxRankStep = file.Int(rank, field, "maxRankStep", 0, MaxRank),
            MaxScore = file.Int(rank, field, "maxScore", 0, MaxRank),
        };
        var colorsField = ContentFile.Join(field, "colorDatas");
        var index = 0;
        foreach (var item in file.Array(rank, field, "colorDatas"))
        {
            var itemField = $"{colorsField}[{index}]";
            var colors = new LeaderboardRankColorData
            {
                BackgroundColor = file.Color(item, itemField, "backgroundColor"),
                RankBackgroundColor = file.Color(item, itemField, "rankBackgroundColor"),
                PlayerBackgroundColor = file.Color(item, itemField, "playerBackgroundColor"),
                PlayerRankBackgroundColor = file.Color(item, itemField, "playerRankBackgroundColor"),
            };
            colors.RankRanges.AddRange(ReadBands(file, item, itemField, "rankRanges"));
            data.ColorDatas.Add(colors);
            index++;
        }
        // Rivals sit up to a few rows below the player, and the player starts at the bottom of the reachable ranks.
        var lowest = (long)startRank + slotCount;
        // Bands from all colour entries are pooled, because only their union has to be free of
        // gaps. With a start rank of 900 and 7 rows, ranks 1 to 907 must be held.
        var gap = FirstUncovered(data.ColorDatas.SelectMany(c => c.RankRanges), lowest);
        if (gap is { } missing)
        {
            throw file.Fault(colorsField, $"no colour band holds rank {missing}; the bands must cover every rank from 1 to {lowest}");
        }
        return data;
    }

    private static List<LeaderboardMedalData> ReadMedals(ContentFile file, Dictionary<string, PictureArt> pictures)
    {
        const string field = "medalDatas";
        var medals = new List<LeaderboardMedalData>();
        var index = 0;
        foreach (var item in file.Array(file.Root, "", field))
        {
            var itemField = $"{field}[{index}]";
            var pictureField = ContentFile.Join(itemField, "medalSprite");
            var picture = file.Property(item, itemField, "medalSprite");
            // The key is the prefix plus the checked name, so a medal named gold becomes
            // medal:gold. Medals pass 1 where flags pass FlagAspect.
            var art = PictureArtReader.Read(file, picture, pictureField, MedalPrefix + ReadPictureName(file, picture, pictureField), 1f);
            // TryAdd refuses a second picture with the same key; plain assignment would replace
            // the first one unnoticed.
            if (!pictures.TryAdd(art.Key, art))
            {
                throw file.Fault(ContentFile.Join(pictureField, "name"), $"'{art.Key}' is used twice");
            }
            var medal = new LeaderboardMedalData(art.Sprite);
            medal.Ranges.AddRange(ReadBands(file, item, itemField, "ranges"));
            medals.Add(medal);
            index++;
        }
        // A temporary instance, built only to ask the same rank lookup that the climb uses, so
        // this check and the rows shown cannot disagree about which band earns a medal.
        var data = new LeaderboardData(medals);
        // Only the first three ranks are required; from rank 4 on the lookup may return null.
        for (var rank = 1; rank <= 3; rank++)
        {
            if (data.GetMedalByRank(rank) is null)
            {
                throw file.Fault(field, $"rank {rank} earns no medal; ranks 1, 2 and 3 each need one");
            }
        }
        return medals;
    }

    /// <summary>
    /// The scale times and the wait may be 0, but the climb's duration starts at 0.1 s because the
    /// climb divides that time among its steps.
    /// </summary>
    private static LeaderboardAnimationData ReadAnimation(ContentFile file)
    {
        const string field = "animationData";
        var animation = file.Property(file.Root, "", field);
        return new LeaderboardAnimationData
        {
            PlayerUpScaleDuration = file.Float(animation, field, "playerUpScaleDuration", 0f, 5f),
            PlayerUpScaleFactor = file.Float(animation, field, "playerUpScaleFactor", 0.5f, 2f),
            PlayerDownScaleDuration = file.Float(animation, field, "playerDownScaleDuration", 0f, 5f),
            Duration = file.Float(animation, field, "duration", 0.1f, 60f),
            WaitingTime = file.Float(animation, field, "waitingTime", 0f, 60f),
        };
    }

    /// <summary>
    /// A bad name stops the load instead of being trimmed or skipped, so the pool holds just what
    /// the file lists. "Bo" passes, while "B" and " Bo" are refused; spaces inside a name are
    /// allowed.
    /// </summary>
    private static NamePool ReadNames(ContentFile file)
    {
        var names = new List<string>();
        // Ordinal comparison is case-sensitive, so "Ana" and "ana" count as two names.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var index = 0;
        foreach (var item in file.Array(file.Root, "", "names"))
        {
            var field = $"names[{index}]";
            var name = item.ValueKind == JsonValueKind.String ? item.GetString()! : throw file.Fault(field, $"must be text, found {item.GetRawText()}");
            // Rivals are drawn with names of two or more characters; the table saves rows joined by "/".
            if (name.Trim().Length < 2 || name.Trim() != name)
            {
                throw file.Fault(field, $"'{name}' must have two or more characters and no spaces at either end");
            }
            if (name.Contains('/'))
            {
                throw file.Fault(field, $"'{name}' must not contain \"/\", which separates the fields of a saved row");
            }
            if (!seen.Add(name))
            {
                throw file.Fault(field, $"'{name}' is listed twice");
            }
            names.Add(name);
            index++;
        }
        if (names.Count == 0)
        {
            throw file.Fault("names", "must hold at least one name");
        }
        return new NamePool(names);
    }

    /// <summary>
    /// List order matters beyond this method: inserting or moving a flag in the file changes which
    /// flag an already saved row points to, while adding one at the end leaves the earlier places
    /// as they were.
    /// </summary>
    private static List<PictureArt> ReadFlags(ContentFile file, Dictionary<string, PictureArt> pictures, out Sprite playerFlag)
    {
        var flags = new List<PictureArt>();
        var index = 0;
        foreach (var item in file.Array(file.Root, "", "flags"))
        {
            var field = $"flags[{index}]";
            var art = PictureArtReader.Read(file, item, field, FlagPrefix + ReadPictureName(file, item, field), FlagAspect);
            if (!pictures.TryAdd(art.Key, art))
            {
                throw file.Fault(ContentFile.Join(field, "name"), $"'{art.Key}' is used twice");
            }
            flags.Add(art);
            index++;
        }
        if (flags.Count == 0)
        {
            throw file.Fault("flags", "must hold at least one flag");
        }
        // The file gives the player's flag by bare name, so the prefix is added before comparing
        // it with the keys. The search runs after the loop because the flag may stand anywhere in
        // the list.
        var player = FlagPrefix + file.String(file.Root, "", "playerFlag");
        playerFlag = flags.Find(f => f.Key == player)?.Sprite
            ?? throw file.Fault("playerFlag", $"'{player}' is not one of the flags");
        return flags;
    }

    private static string ReadPictureName(ContentFile file, JsonElement picture, string field)
    {
        var name = file.String(picture, field, "name");
        // The length is tested separately because All is true for an empty string. Since ':' is
        // not allowed, a name cannot imitate a prefix, and medal and flag keys stay apart.
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-'))
        {
            throw file.Fault(ContentFile.Join(field, "name"), $"'{name}' must be lower-case letters, digits and '-'");
        }
        return name;
    }

    /// <summary>
    /// Reads bands that leave out their lower end and include their upper one, so neighbours share
    /// a number: [0, 3] holds ranks 1 to 3 and [3, 10] holds 4 to 10. Overlaps within a list are
    /// not rejected here.
    /// </summary>
    private static List<RankBand> ReadBands(ContentFile file, JsonElement obj, string field, string name)
    {
        var bands = new List<RankBand>();
        var listField = ContentFile.Join(field, name);
        var index = 0;
        foreach (var item in file.Array(obj, field, name))
        {
            var itemField = $"{listField}[{index}]";
            // The order of the tests matters: GetArrayLength throws on anything but an array, and
            // the two items may be indexed only once the length is known to be 2. A fraction such
            // as 1.5 fails TryGetInt32.
            if (item.ValueKind != JsonValueKind.Array || item.GetArrayLength() != 2
                || !item[0].TryGetInt32(out var x) || !item[1].TryGetInt32(out var y))
            {
                throw file.Fault(itemField, $"must be a pair of whole numbers [x, y] holding the ranks x < r <= y, found {item.GetRawText()}");
            }
            if (x < 0 || y <= x)
            {
                throw file.Fault(itemField, $"[{x}, {y}] holds no rank: it needs 0 <= x < y (the band of ranks 1 to 3 is [0, 3])");
            }
            bands.Add(new RankBand(x, y));
            index++;
        }
        if (bands.Count == 0)
        {
            throw file.Fault(listField, "must hold at least one band");
        }
        return bands;
    }

    /// <summary>The first rank from 1 to <paramref name="lowest"/> that no band holds, if any.</summary>
    private static long? FirstUncovered(IEnumerable<RankBand> bands, long lowest)
    {
        // Every rank from 1 up to this number is held by the bands seen so far. For [0, 3], [3,
        // 10] and [12, 20] it goes 0, 3, 10, then the loop stops at 12 and rank 11 is returned.
        long covered = 0;
        // Sorting by lower end is what allows stopping at the first gap: no later band can start
        // early enough to fill it.
        foreach (var band in bands.OrderBy(b => b.X))
        {
            // An equal lower end leaves no gap, since a band's first rank is X + 1.
            if (band.X > covered)
            {
                break;
            }
            // A band lying inside an earlier one must not pull the mark back: after [0, 10], the
            // band [2, 5] leaves it at 10.
            covered = Math.Max(covered, band.Y);
        }
        // With no bands at all the mark is still 0, so rank 1 is reported as missing.
        return covered >= lowest ? null : covered + 1;
    }
}
