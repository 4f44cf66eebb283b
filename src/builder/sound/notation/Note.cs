namespace Pomelune.Builder.Sound.Notation;

/// <summary>One sounding note; times are in seconds.</summary>
internal readonly record struct Note(double Start, double Length, int Pitch, float Gain);
