using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Puzzle.Workshop;

/// <summary>
/// The boards a player has saved: one map image per board, NAME.png in the workshop folder of the
/// player's data, in the shipped map format. A file that cannot be read is reported and left where it is.
/// </summary>
public sealed class WorkshopShelf(string folder, ColorTable colors)
{
    public const string FolderName = "workshop";
    public const int MaxNameLength = 40;

    private const string Extension = ".png";

    public string Folder { get; } = folder;

    /// <summary>The names of the saved boards, in order.</summary>
    public IReadOnlyList<string> Names() =>
        Directory.Exists(Folder)
            ? Directory.EnumerateFiles(Folder, "*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>()
                .Where(IsValidName).Order(StringComparer.OrdinalIgnoreCase).ToList()
            : [];

    public bool Contains(string name) => File.Exists(PathOf(name));

    /// <summary>Saves the board under <paramref name="name"/>; an existing board of that name is kept unless <paramref name="replace"/>.</summary>
    public void Save(string name, Draft draft, bool replace = false)
    {
        var path = PathOf(name);
        if (draft.LoneColors() is [var lone, ..])
        {
            throw new WorkshopException($"{lone} has only one node; place its second before saving.");
        }
        if (draft.IsEmpty)
        {
            throw new WorkshopException("The board is empty; place some nodes before saving.");
        }
        if (!replace && File.Exists(path))
        {
            throw new WorkshopException($"A board named \"{name}\" is already saved.");
        }
        Directory.CreateDirectory(Folder);
        // Written aside and then moved in, so a failed write never leaves half a file in the old one's place.
        var partial = path + ".part";
        File.WriteAllBytes(partial, MapImage.Encode(draft.PairedBoard(), colors));
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>The saved board; a damaged file or one of a size the workshop does not make is refused with the reason.</summary>
    public Draft Open(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            throw new WorkshopException($"No board named \"{name}\" is saved.");
        }
        Board board;
        try
        {
            board = MapImage.Read(path, colors);
        }
        catch (MapFormatException error)
        {
            throw new WorkshopException($"\"{name}\" cannot be opened: {error.Problem}.", error);
        }
        return ToDraft(board, $"\"{name}\" is");
    }

    public void Rename(string name, string newName)
    {
        var (from, to) = (PathOf(name), PathOf(newName));
        if (!File.Exists(from))
        {
            throw new WorkshopException($"No board named \"{name}\" is saved.");
        }
        if (string.Equals(from, to, StringComparison.Ordinal))
        {
            return;
        }
        // A change of case alone is the same file on some systems: only another file is in the way.
        if (File.Exists(to) && !string.Equals(from, to, StringComparison.OrdinalIgnoreCase))
        {
            throw new WorkshopException($"A board named \"{newName}\" is already saved.");
        }
        File.Move(from, to);
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            throw new WorkshopException($"No board named \"{name}\" is saved.");
        }
        File.Delete(path);
    }

    /// <summary>A name is letters, digits, spaces, '-' and '_', up to <see cref="MaxNameLength"/> long, not starting or ending in a space.</summary>
    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= MaxNameLength
        && name.Trim().Length == name.Length
        && name.All(c => char.IsLetterOrDigit(c) || c is ' ' or '-' or '_');

    /// <summary>A decoded board as a draft, refused when the workshop does not make boards of its size.</summary>
    internal static Draft ToDraft(Board board, string subject) =>
        board.Size is < Draft.MinSize or > Draft.MaxSize
            ? throw new WorkshopException(
                $"{subject} a {board.Size}x{board.Size} board; the workshop makes boards of {Draft.MinSize}x{Draft.MinSize} to {Draft.MaxSize}x{Draft.MaxSize}.")
            : Draft.FromBoard(board);

    private string PathOf(string name) =>
        IsValidName(name)
            ? Path.Combine(Folder, name + Extension)
            : throw new WorkshopException(
                $"\"{name}\" is not a board name: use up to {MaxNameLength} letters, digits, spaces, '-' and '_'.");
}
