namespace Hideout.Platform;

/// <summary>Why a load or a show failed.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What an ad earned: micros of the currency.</summary>
public sealed class AdValueEventArgs(string currencyCode, long valueMicros) : EventArgs
{
    public string CurrencyCode { get; } = currencyCode;
    public long ValueMicros { get; } = valueMicros;
}

/// <summary>The reward a rewarded ad grants once played to its end.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
