namespace Roadfold.Bench;

/// <summary>The Roadfold checkout the benchmarks run in, found from the build output upwards.</summary>
internal static class Checkout
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Roadfold.slnx")))
                {
                    return folder.FullName;
                }
            }

            throw new DirectoryNotFoundException("The benchmarks run inside a Roadfold checkout.");
        }
    }

    public static string Data => Path.Combine(Root, "data");
}
