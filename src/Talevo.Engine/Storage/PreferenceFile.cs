using System.Text;
using System.Text.Json.Nodes;

namespace Talevo.Engine.Storage;

/// <summary>The JSON file behind <see cref="Preferences"/>.</summary>
sealed class PreferenceFile
{
    bool changed;

    // Its owners read their values back, and those are compared where they are kept.
    [field: DeviceWide("the values stored, each under its reader's id")]
    public JsonObject Values => field ??= AtomicFile.Read(FilePath, Decode) ?? [];

    static string FilePath => Path.Combine(World.Current.Host.ProfileFolder, "preferences.json");

    public void Set(string key, JsonNode? value)
    {
        if (JsonNode.DeepEquals(Values[key], value))
            return;
        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;
        changed = true;
    }

    public void Flush()
    {
        if (!changed)
            return;
        changed = false;
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(Values.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Storage] the preferences could not be saved: {e.Message}");
        }
    }

    static JsonObject Decode(byte[] content)
    {
        var values = JsonNode.Parse(content, documentOptions: new() { AllowDuplicateProperties = false })!.AsObject();
        // The parser reads a text only when it is asked for, so damage inside one would surface at the next save.
        return JsonNode.Parse(values.ToJsonString())!.AsObject();
    }
}
