namespace Talevo.Story.Loading;

/// <summary>Allows a failure a few quiet retries in a row before the reader is asked.</summary>
public sealed class AutoRetry
{
    public const int MaxRetry = 3;

    const float ResetCounterTime = 5;

    double lastRetryTime;
    string currentFileName = "";

    /// <summary>The tries counted for the present failure.</summary>
    public int Counter { get; private set; }

    public bool IsAutoRetry(string fileName)
    {
        if (Time.Real - lastRetryTime > ResetCounterTime || fileName != currentFileName)
            (currentFileName, Counter) = (fileName, 0);
        if (Counter >= MaxRetry)
            return false;
        lastRetryTime = Time.Real;
        Counter++;
        return true;
    }
}
