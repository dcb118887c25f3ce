namespace Brinefall.Game;

/// <summary>Reads the progress files. Nothing on the disk can stop the game from starting.</summary>
public sealed class DataLoader(DataTool tool)
{
    /// <summary>Makes the folders, and completes a save that a crash cut short between two of its files.</summary>
    public void Prepare()
    {
        try
        {
            Directory.CreateDirectory(tool.ModelDirectoriesPath);
            Directory.CreateDirectory(tool.ModelDebugDirectoriesPath);
            var wasCommitting = File.Exists(tool.CommitMarkPath);
            foreach (var path in DataTool.ModelTypes.Select(tool.PathOf).Where(SafeFile.IsStaged))
            {
                if (wasCommitting)
                    SafeFile.Commit(path);
                else
                    SafeFile.Discard(path);
            }

            File.Delete(tool.CommitMarkPath);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"The progress folder could not be prepared: {exception.Message}");
        }
    }

    /// <summary>The model and its plain text; a fresh model and no text when there is no readable file.</summary>
    public (ProgressModel Model, string Json) LoadProgressJson(Type modelType)
    {
        var path = tool.PathOf(modelType);
        if (!File.Exists(path))
            return (DataTool.Fresh(modelType), "");
        var json = ReadOrEmpty(path);
        if (DataTool.Parse(modelType, json) is { } model)
            return (model, json);
        KeepDamaged(path);
        return (DataTool.Fresh(modelType), "");
    }

    private static string ReadOrEmpty(string path)
    {
        try
        {
            return DataSecurity.Decrypt(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            return "";
        }
    }

    // The next save would overwrite it, and with it any chance of repair.
    private static void KeepDamaged(string path)
    {
        try
        {
            SafeFile.SetAside(path);
            Journal.Warning(
                $"{path} could not be read. It was kept with \"{SafeFile.DamagedSuffix}\" added to its name."
            );
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            Journal.Warning($"{path} could not be read, nor set aside: {exception.Message}");
        }
    }
}

/// <summary>Deletes progress files.</summary>
public sealed class DataCleaner(DataTool tool)
{
    public void DeleteModel(Type modelType)
    {
        var path = tool.PathOf(modelType);
        SafeFile.Discard(path);
        if (File.Exists(path))
            File.Delete(path);
    }
}
