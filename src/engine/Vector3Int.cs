namespace Pomelune.Engine;

/// <summary>Three whole numbers, such as a cell of a layered grid.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z);
