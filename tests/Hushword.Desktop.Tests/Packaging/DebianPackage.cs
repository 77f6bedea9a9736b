namespace Hushword.Desktop.Tests.Packaging;

/// <summary>The Linux packages, built once for the tests of the .deb.</summary>
public sealed class DebianPackage() : PackageBuild("packaging/linux/package.sh", "hushword_VERSION_amd64.deb");
