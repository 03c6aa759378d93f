namespace Talevo.Protocol.Server;

/// <summary>A request as a server sees it; the schema generates one record for each.</summary>
public interface IRequest;
