namespace OrchardRush.Desktop.Tests.Native;

/// <summary>A theory over the release packages, skipped (saying how to run it) where no packages are named; .ci's
/// release check runs it on the packages it has just built.</summary>
public sealed class ReleasePackageTheoryAttribute : TheoryAttribute
{
    public ReleasePackageTheoryAttribute()
    {
        if (ReleasePackages.Folder == null)
            Skip = $"no release packages: build/release.sh, then {ReleasePackages.Variable}=artifacts/release";
    }
}
