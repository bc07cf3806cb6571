namespace Galvor.Storage.UserModel;

public sealed class GalvorUserModelExceptionArgs
{
    public readonly string methodName;
    public readonly string fileName;
    public readonly Exception exception;

    public GalvorUserModelExceptionArgs(string methodName, string fileName, Exception exception)
    {
        this.methodName = methodName;
        this.fileName = fileName;
        this.exception = exception;
    }

    /// <summary>The operation, the record and the error, each part after a line feed and a carriage return.</summary>
    public string FormatMessage() =>
        "methodName: " + methodName + "\n\rfileName: " + fileName + "\n\rexception: " + exception.Message + "\n\rstackTrace: " + exception.StackTrace;
}
