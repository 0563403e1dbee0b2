#!/usr/bin/env bash
# Installs the local SMTP server used by the mail integration tests (exact versions from package-lock.json).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
npm ci --no-audit --no-fund
