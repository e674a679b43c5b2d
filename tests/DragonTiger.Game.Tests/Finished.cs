namespace DragonTiger.Game.Tests;

// Frames are stepped by hand, so a task is either finished by now or a test has found a fault: never wait.
internal static class Finished
{
    public static T ResultOf<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"the task is {task.Status}");
        return task.GetAwaiter().GetResult();
    }

    public static string FailureOf(Task task)
    {
        Assert.True(task.IsFaulted, $"the task is {task.Status}");
        return task.Exception!.InnerException!.Message;
    }
}
