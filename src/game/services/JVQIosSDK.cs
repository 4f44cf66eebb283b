namespace Pomelune.Services;

/// <summary>The other phone platform's plugin calls; there are none.</summary>
public static class JVQIosSDK;
