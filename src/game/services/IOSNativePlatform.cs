namespace Pomelune.Services;

/// <summary>The other phone platform's native side, which answers with the base defaults; nothing creates it.</summary>
public class IOSNativePlatform : NativePlatformBase;
