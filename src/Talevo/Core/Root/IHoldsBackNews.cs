namespace Talevo.Core.Root;

/// <summary>Marks a pop-up over which the news page must not open by itself.</summary>
public interface IHoldsBackNews;
