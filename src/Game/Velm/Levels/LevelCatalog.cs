using System.Globalization;
using WexaVelm.Game.Velm.Levels.Format;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The levels there are: one data file each in the levels folder ("velm.json", "1.json", …).
/// The build list, the level select and the tests all read this one list, so a new level is a
/// new file (and its names in the text table).
/// </summary>
public sealed class LevelCatalog
{
    /// <summary>The resource path the catalog is kept under, and the folder of the files under the resources.</summary>
    public const string ResourcePath = "Levels";

    /// <summary>The exploration's first level, the one the main menu's VELM button plays.</summary>
    public const string Velm = "velm";

    public LevelCatalog(string folder)
    {
        Folder = folder;
        var names = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + LevelLoader.Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>()
            : [];
        var numbered = new List<int>();
        var named = new List<string>();
        foreach (var name in names)
        {
            if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 && n.ToString(CultureInfo.InvariantCulture) == name)
                numbered.Add(n);
            else
                named.Add(name);
        }
        numbered.Sort();
        named.Sort(StringComparer.Ordinal);
        Numbered = numbered;
        // "velm" first, then any other named level, then the numbered ones of the level select.
        Names = [.. named.OrderBy(n => n == Velm ? 0 : 1), .. numbered.Select(n => n.ToString(CultureInfo.InvariantCulture))];
    }

    public string Folder { get; }

    /// <summary>Every level's scene name.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The numbered levels of the level select, in order; level N is the scene "N".</summary>
    public IReadOnlyList<int> Numbered { get; }

    /// <summary>The level's data, read and checked now (a level is read again at every load, so an edit shows at the next one).</summary>
    public LevelFile Load(string name) => LevelLoader.Load(Folder, name);

    /// <summary>The catalog of the levels folder under the engine's resources, kept there for whoever asks next.</summary>
    public static LevelCatalog Of(ResourceStore resources)
    {
        if (resources.TryLoad<LevelCatalog>(ResourcePath) is { } known)
            return known;
        var catalog = new LevelCatalog(Path.Combine(resources.RootDirectory, ResourcePath));
        resources.Register(ResourcePath, catalog);
        return catalog;
    }

    /// <summary>The text-table key of a numbered level's name.</summary>
    public static string NameKey(int level) => "level" + level.ToString(CultureInfo.InvariantCulture) + "_name";
}
