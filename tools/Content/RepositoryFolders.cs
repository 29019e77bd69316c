namespace Roadfold.Content;

/// <summary>The content/ and data/ folders of the checkout the tool runs in.</summary>
public static class RepositoryFolders
{
    /// <summary>The nearest folder at or above <paramref name="from"/> that holds Roadfold.slnx.</summary>
    public static string Root(string from)
    {
        for (var folder = new DirectoryInfo(from); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Roadfold.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No Roadfold.slnx at or above {from}.");
    }

    public static string Content(string root) => Path.Combine(root, "content");

    public static string Data(string root) => Path.Combine(root, "data");
}
