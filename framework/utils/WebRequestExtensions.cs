/*
 * Makes WebRequest awaitable: the compiler calls GetAwaiter, which builds a new WebRequestAwaiter
 * each time.
 */
using Purrnook.Engine;

namespace Tarnvel.Utils;

public static class WebRequestExtensions
{
    public static WebRequestAwaiter GetAwaiter(this WebRequest asyncOp) => new(asyncOp);
}
