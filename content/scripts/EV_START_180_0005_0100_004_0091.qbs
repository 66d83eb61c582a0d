# The deep survey's tier 4 in field_005_100, begun at wave 91: to wave 100, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Glass hollow. The wasps keep high here. Jump for them."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 91: 2 enemy002b, 1 enemy003b, 0 enemy002e, at most 3 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002b" "enemy003b" "enemy002e" 2 1 0 3
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 92: 3 enemy003b, 1 enemy002e, 1 enemy001c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy002e" "enemy001c" 3 1 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 93: 3 enemy002e, 1 enemy001c, 0 enemy003c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002e" "enemy001c" "enemy003c" 3 1 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 94: 3 enemy001c, 1 enemy003c, 0 enemy010a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy003c" "enemy010a" 3 1 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 95: 3 enemy003c, 1 enemy010a, 0 enemy002b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003c" "enemy010a" "enemy002b" 3 1 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 96: 3 enemy010a, 1 enemy002b, 1 enemy003b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy010a" "enemy002b" "enemy003b" 3 1 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 97: 3 enemy002b, 1 enemy003b, 0 enemy002e, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002b" "enemy003b" "enemy002e" 3 1 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 98: 3 enemy003b, 1 enemy002e, 0 enemy001c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003b" "enemy002e" "enemy001c" 3 1 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 99: 3 enemy002e, 1 enemy001c, 0 enemy003c, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002e" "enemy001c" "enemy003c" 3 1 0 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 100: 3 enemy001c, 1 enemy003c, 1 enemy010a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy003c" "enemy010a" 3 1 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_006_100"
