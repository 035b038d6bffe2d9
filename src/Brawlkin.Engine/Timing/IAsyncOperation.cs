namespace Brawlkin.Engine;

/// <summary>Something that finishes later (a scene load, an HTTP request); routines can yield it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
