namespace Talevo.Core.Shared;

/// <summary>Marks a pop-up over which the news page must not open by itself.</summary>
public interface IHoldsBackNews;
