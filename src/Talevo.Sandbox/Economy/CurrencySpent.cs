namespace Talevo.Sandbox.Economy;

/// <summary>A reader has paid a price above zero.</summary>
public sealed record CurrencySpent(uint ReaderId, Price Price) : IEvent;
