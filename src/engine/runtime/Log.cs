using System.Globalization;
using System.Runtime.CompilerServices;

namespace Umbrawake.Engine;

public enum ELogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The log: a file in the data folder, with errors also on standard error.</summary>
public static class Log
{
    private const string FileName = "Umbrawake.log";
    private const string PreviousFileName = "Umbrawake.previous.log";

    private static readonly Lock _lock = new();
    private static StreamWriter? _file;

    public static event Action<ELogLevel, string>? MessageLogged;

    /// <summary>Whether information lines are kept; <c>--verbose</c> and the log console switch it on.</summary>
    public static bool IsVerbose { get; set; }

    public static string? FilePath { get; private set; }

    public static void Info(string message)
    {
        if (IsVerbose)
            Write(ELogLevel.Info, message);
    }

    /// <summary>The text is not even put together unless it will be kept.</summary>
    public static void Info(ref InfoText message)
    {
        if (IsVerbose)
            Write(ELogLevel.Info, message.Finish());
    }

    public static void Warning(string message) => Write(ELogLevel.Warning, message);

    public static void Error(string message) => Write(ELogLevel.Error, message);

    /// <summary>Logs an exception with the path of the object, component or asset that it came from.</summary>
    public static void Exception(Exception exception, EngineObject? source = null) =>
        Error(source is null ? exception.ToString() : $"{source}: {exception}");

    internal static void Open(string folder)
    {
        Close();
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            _file = new StreamWriter(path) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Console.Error.WriteLine($"No log is kept: {exception.Message}");
        }
    }

    internal static void Close()
    {
        lock (_lock)
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // Only lines that a full disk has already refused are lost.
            }
            _file = null;
        }
    }

    private static void Write(ELogLevel level, string message)
    {
        lock (_lock)
        {
            try
            {
                _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Clock.Real.Time,9:F3} {level,-7} {message}"));
            }
            catch (IOException)
            {
                // A full disk must not take the game down with the log.
                Close();
            }
        }
        if (level == ELogLevel.Error && !Application.IsHeadless)
            Console.Error.WriteLine(message);
        MessageLogged?.Invoke(level, message);
    }

    [ResetOnBoot]
    private static void Reset() => MessageLogged = null;

    [InterpolatedStringHandler]
    public ref struct InfoText
    {
        private DefaultInterpolatedStringHandler _text;

        public InfoText(int literalLength, int formattedCount, out bool isWanted)
        {
            isWanted = IsVerbose;
            if (isWanted)
                _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

        internal string Finish() => _text.ToStringAndClear();
    }
}
