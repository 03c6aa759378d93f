using System.Text.Json;

namespace Talevo.Sandbox.Accounts;

/// <summary>Keeps each reader's sound, vibration and speed settings.</summary>
public sealed class ReaderSettings : Topic
{
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS reader_settings (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                settings TEXT NOT NULL)
            """;

    public UserSettingNew Of(uint readerId) =>
        Db.Find<string>($"SELECT settings FROM reader_settings WHERE reader_id = {readerId}") is { } stored
            ? JsonSerializer.Deserialize<UserSettingNew>(stored, Format)!
            : new()
            {
                music_volume = 100,
                sound_volume = 100,
                novel_text_speed = 1,
            };

    public void Store(uint readerId, UserSettingNew settings) =>
        Db.Execute($"REPLACE INTO reader_settings VALUES ({readerId}, {JsonSerializer.Serialize(settings, Format)})");

    /// <summary>For a reader who silenced the app before signing in for the first time.</summary>
    internal void Mute(uint readerId)
    {
        var settings = Of(readerId);
        settings.music_mute = settings.sound_mute = 1;
        Store(readerId, settings);
    }

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Responses.SettingNew(Of(e.ReaderId))));

        // An echo would make the device vibrate at every change.
        On<SettingNew>((session, request) => Store(session.ReaderId, request.setting));
    }
}
