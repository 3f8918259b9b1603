namespace Tamsel.Toolkit.Analytics;

/// <summary>The statistics server's answer to a batch: counts and the failed events' places, or an error.</summary>
internal sealed record ServerResponse(ResponseData? Data, ServerError? Error);

internal sealed record ResponseData(int Total, int Succeeded, int Failed, List<ResponseError?>? Errors);

/// <param name="Index">The failed event's place in the batch, from 0.</param>
internal sealed record ResponseError(int Index, string? Error);

/// <param name="Code">0 if there is no error.</param>
internal sealed record ServerError(int Code, string? Message);
