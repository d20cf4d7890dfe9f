in vec3 fromEye;
in vec3 inShadowMap;
in vec4 color;
in vec3 shine;
out vec4 result;

void main() {
  // Every face is flat, so its normal follows from how the position changes between pixels.
  vec3 normal = normalize(cross(dFdy(fromEye), dFdx(fromEye)));
  result = vec4(color.rgb * lightOn(normal, sunlit(inShadowMap)) + shine, 1.0) * color.a;
}
