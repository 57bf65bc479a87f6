using System.Text.Json;
using Volta.Engine.Logging;

namespace Volta.Engine.Raylib;

/// <summary>
/// The window's settings as a small JSON file of its own, apart from the player's progress:
/// <c>{"monitor":0,"x":100,"y":60,"width":540,"height":960,"fullscreen":false}</c>. A file that cannot be read is
/// ignored with a line in the log (the window then opens at its default place) and is written over at the next save.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "window.json";

    /// <summary>The settings in <paramref name="path"/>; null when there is no file or it cannot be read.</summary>
    public static WindowSettings? Load(string path, Log log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log.Info($"Window settings in {path} were ignored ({e.Message}); the window opens at its default place.");
            return null;
        }
    }

    /// <summary>Reads the settings from JSON; a <see cref="FormatException"/> says what is wrong.</summary>
    public static WindowSettings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
            var placement = new WindowPlacement(Int(root, "monitor"), Int(root, "x"), Int(root, "y"), Int(root, "width"), Int(root, "height"));
            if (placement.Width <= 0 || placement.Height <= 0) throw new FormatException($"a size of {placement.Width} x {placement.Height}");
            bool fullscreen = root.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            return new WindowSettings(placement, fullscreen);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not JSON: {e.Message}", e);
        }
    }

    public static string Format(WindowSettings settings)
    {
        var p = settings.Placement;
        return JsonSerializer.Serialize(new
        {
            monitor = p.Monitor, x = p.X, y = p.Y, width = p.Width, height = p.Height, fullscreen = settings.Fullscreen,
        });
    }

    /// <summary>Writes the settings through a temporary file, so that a crash mid-write leaves the old file whole; failures go to the log.</summary>
    public static bool Save(string path, WindowSettings settings, Log log)
    {
        string temporary = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, Format(settings));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Window settings could not be saved to {path}: {e.Message}");
            return false;
        }
    }

    private static int Int(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var value)) throw new FormatException($"no \"{name}\"");
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
            throw new FormatException($"\"{name}\" is not a whole number");
        return number;
    }
}
