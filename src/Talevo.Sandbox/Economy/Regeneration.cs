namespace Talevo.Sandbox.Economy;

/// <summary>How a purse refills: by one each period while it holds less than the maximum.</summary>
public sealed record Regeneration(uint Max, TimeSpan Period)
{
    public static readonly Regeneration Tickets = new(5, TimeSpan.FromMinutes(30));
    public static readonly Regeneration AdsReadTokens = new(3, TimeSpan.FromMinutes(20));

    public static Regeneration? Of(Currency currency) =>
        currency switch
        {
            Currency.Ticket => Tickets,
            Currency.AdsReadToken => AdsReadTokens,
            _ => null,
        };

    /// <summary>Adds what has grown by now. A full purse's period starts only when something is taken out.</summary>
    internal Purse Advance(Purse purse, DateTimeOffset now)
    {
        var periods = Math.Max((now - purse.Since).Ticks / Period.Ticks, 0);
        return purse.Amount + periods >= Max
            ? new(Math.Max(purse.Amount, Max), now)
            : new(purse.Amount + (uint)periods, purse.Since + Period * periods);
    }

    internal DateTimeOffset? NextAt(Purse purse) => purse.Amount < Max ? purse.Since + Period : null;
}

/// <summary>The amount of one currency, and the start of its running regeneration period.</summary>
sealed record Purse(uint Amount, DateTimeOffset Since);
