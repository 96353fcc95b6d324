namespace Wexmoor;

public static partial class AndroidInterface
{
    /// <summary>Receives the plug-in's "OnResult" of its IPermissionCallback, possibly on another thread.</summary>
    public sealed class PermissionCallbackProxy
    {
        public const string JavaInterface = PACKAGE + ".IPermissionCallback";

        private readonly TaskCompletionSource<bool> _source;

        public PermissionCallbackProxy(TaskCompletionSource<bool> source)
        {
            _source = source;
        }

        /// <summary>Only the first answer counts; the awaiting code resumes on the main thread.</summary>
        public void OnResult(int requestCode, string permission, bool isPermissionGot) => _source.TrySetResult(isPermissionGot);
    }
}
