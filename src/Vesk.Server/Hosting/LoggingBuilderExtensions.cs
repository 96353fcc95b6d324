/*
 * Keeps a logging setup chainable when its provider is optional: null returns the builder
 * unchanged.
 */
using Microsoft.Extensions.Logging;

namespace Vesk.Server.Hosting;

internal static class LoggingBuilderExtensions
{
    public static ILoggingBuilder AddProviderWhenGiven(this ILoggingBuilder logging, ILoggerProvider? provider) =>
        provider is null ? logging : logging.AddProvider(provider);
}
