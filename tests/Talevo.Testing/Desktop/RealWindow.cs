using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Talevo.Desktop.Startup;
using Talevo.Desktop.Windowing;
using Talevo.Testing.Isolation;

namespace Talevo.Testing.Desktop;

/// <summary>The real executable in a real window on a virtual display, worked from outside with xdotool.</summary>
public sealed class RealWindow : IDisposable
{
    const float CanvasWidth = 1080;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly VirtualDisplay display = new();
    readonly TempFolder folder = new();
    readonly Stopwatch sinceLaunch = new();
    readonly StringBuilder terminal = new();
    string? id;

    /// <param name="profile">A profile that outlives this run; a fresh one when left out.</param>
    /// <param name="renderer">One of <see cref="RendererChoice"/>'s names; the app's own choice when left out.</param>
    /// <param name="environment">Variables to set, or with a null value to clear, for the app.</param>
    public RealWindow(
        string[]? arguments = null,
        string? profile = null,
        string? renderer = null,
        IReadOnlyDictionary<string, string?>? environment = null
    )
        : this(Artifacts.Executable, arguments ?? [], profile, renderer, environment) { }

    RealWindow(
        string program,
        string[] arguments,
        string? profile,
        string? renderer,
        IReadOnlyDictionary<string, string?>? environment = null
    )
    {
        Profile = profile ?? folder.Path;
        if (File.Exists(LogPath))
            File.Delete(LogPath);

        // For a letter that the layout lacks xdotool lends a key for an instant, which a busy app misses.
        display.Run("setxkbmap", "th");
        var command = display.Command(program, [.. arguments, "--profile", Profile]);
        command.Environment[RendererChoice.Variable] = renderer;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            command.Environment[name] = value;
        (command.RedirectStandardOutput, command.RedirectStandardError) = (true, true);
        sinceLaunch.Start();
        Process = Process.Start(command)!;
        Process.OutputDataReceived += (_, line) => Note(line.Data);
        Process.ErrorDataReceived += (_, line) => Note(line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();

        void Note(string? line)
        {
            if (line is null)
                return;
            lock (terminal)
                terminal.AppendLine(line);
        }
    }

    public Process Process { get; }
    public string Profile { get; }
    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    /// <summary>What the app and the libraries that it loads have printed to the terminal.</summary>
    public string Terminal
    {
        get
        {
            lock (terminal)
                return terminal.ToString();
        }
    }
    public string Clipboard => Encoding.UTF8.GetString(display.Run("xclip", "-out", "-selection", "clipboard"));

    string LogPath => Path.Combine(Profile, LogFile.Name);

    string Id
    {
        get
        {
            WaitUntil(() => !string.IsNullOrEmpty(id ??= Find()), "the window");
            return id!;

            string? Find() => Xdotool("search", "--onlyvisible", "--name", "^Talevo$") is [_, ..] found ? found : null;
        }
    }

    /// <summary>The app's window around a test's own scene, which runs in another process and can answer through the log.</summary>
    public static RealWindow Showing(Action scene, string? renderer = null) =>
        new(
            TestProcess.Program,
            [.. TestProcess.Arguments, JsonSerializer.Serialize(Parcel.Pack(scene))],
            null,
            renderer
        );

    /// <summary>The other process's side of <see cref="Showing"/>.</summary>
    internal static int Serve(string scene, string profile)
    {
        using var stop = new StopSignal();
        using var log = new LogFile(profile);
        using var host = new WindowHost(Window.Open("Talevo"), profile);
        Engine.Runtime.Log.Written += log.Write;
        ((Action)JsonSerializer.Deserialize<Parcel>(scene)!.Unpack()!)();
        host.Run(stop.Token);
        return 0;
    }

    /// <summary>Waits for a line of the app's log, and gives the time since the launch.</summary>
    public TimeSpan Logs(string text)
    {
        WaitUntil(() => Log.Contains(text), $"\"{text}\" in the log");
        return sinceLaunch.Elapsed;
    }

    /// <summary>Puts the pointer on a point given in canvas units from the top left of a 9:16 window.</summary>
    public void MoveTo(float x, float y)
    {
        using var picture = Capture();
        var scale = picture.Width / CanvasWidth;
        Xdotool("mousemove", "--window", Id, $"{(int)(x * scale)}", $"{(int)(y * scale)}");
    }

    public void Click(float x, float y)
    {
        MoveTo(x, y);
        Xdotool("click", "1");
    }

    /// <summary>Turns the wheel one notch towards the top, where the pointer is.</summary>
    public void WheelUp() => Xdotool("click", "4");

    public void WheelDown() => Xdotool("click", "5");

    /// <summary>Presses a key of the Thai keyboard by its X name or key code: "Escape", "ctrl+38".</summary>
    public void Press(string key) => Xdotool("windowfocus", "--sync", Id, "key", key);

    public void Type(string text) => Xdotool("windowfocus", "--sync", Id, "type", "--delay", "60", text);

    public void Resize(int width, int height) => Xdotool("windowsize", "--sync", Id, $"{width}", $"{height}");

    /// <summary>Waits until the window's pixels pass a test, and saves them as a screenshot either way.</summary>
    public void Shows(string name, Func<SKBitmap, bool> test) =>
        WaitUntil(
            () =>
            {
                using var picture = Capture();
                using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
                File.WriteAllBytes(Artifacts.Screen($"window/{name}"), png.ToArray());
                return test(picture);
            },
            $"the screen \"{name}\""
        );

    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (Process.HasExited || waited.Elapsed > Patience)
                throw new JourneyException($"Waited in vain for {what}. The log:\n{Log}");
            Thread.Sleep(5);
        }
    }

    /// <summary>Asks the app to quit, as closing its window does, and gives its exit code.</summary>
    public int Quit()
    {
        Process.Terminate();
        return Process.ExitCode;
    }

    public void Dispose()
    {
        Process.Terminate();
        Process.Dispose();
        display.Dispose();
        folder.Dispose();
    }

    string Xdotool(params string[] arguments) => Encoding.UTF8.GetString(display.Run("xdotool", arguments)).Trim();

    // An X window dump is a header of big-endian words, and the pixels come last.
    SKBitmap Capture()
    {
        var dump = display.Run("xwd", "-silent", "-nobdrs", "-id", Id);
        var (width, height, stride) = (Word(4), Word(5), Word(12));
        var format = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = dump.AsSpan(dump.Length - height * stride);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;

        using var image = SKImage.FromPixelCopy(format, pixels, stride);
        return SKBitmap.FromImage(image);

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }
}
